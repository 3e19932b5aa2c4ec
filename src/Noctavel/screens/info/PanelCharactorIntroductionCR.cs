namespace Noctavel.Screens;

/// <summary>
/// The card shown when a passenger is met for the first time: the passenger's picture, title and name, and
/// "あたらしいお客さま". When its animation ends it closes and the conversation that waited for it goes on.
/// </summary>
public class PanelCharactorIntroductionCR : PanelBaseCR
{
    public const float APPEAR_TIME = 3f;

    public const float START_DRAWING_TIME = 0.4f;

    public UIImage ImageCharactor { get; set; }

    public SimpleTextTypeWriter WriterName { get; set; }

    public SimpleTextTypeWriter WriterNewCustomer { get; set; }

    protected override AnimatorController CreateController() => ServicePanelClips.Controller(GetType().Name,
        new Clip(APPEAR_TIME)
            .On(START_DRAWING_TIME, nameof(StartDrawing))
            .AtEnd(nameof(OnPanelCharactorIntroductionAnimationFinished)));

    /// <summary>Shows the passenger; with none the card stays as it is.</summary>
    public void SetCustomerCR(CustomerCR customer)
    {
        if (customer == null)
        {
            return;
        }
        if (ImageCharactor != null)
        {
            ImageCharactor.Sprite = PanelParts.Picture(customer);
        }
        if (WriterName != null)
        {
            WriterName.TargetString = customer.CustomerTitle + "\n" + customer.CustomerName;
        }
    }

    public void StartDrawing()
    {
        SE(SoundCR.SoundType.PIPIPIPI);
        if (WriterNewCustomer != null)
        {
            WriterNewCustomer.TargetString = Constants.String_NewCustomer;
            WriterNewCustomer.StartWriting();
        }
        WriterName?.StartWriting();
    }

    public void OnPanelCharactorIntroductionAnimationFinished() => Send<IReceiveMainSceneUIEvent>(EventReceiver, r =>
    {
        r.PanelMenuDissapear(UIType.PanelCharactorIntroduction);
        r.OnWaitingFinished();
    });
}
