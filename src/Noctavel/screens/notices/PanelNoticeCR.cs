/*
 * Carries one message from display to dismissal: the board calls Init, a press takes the message
 * off the list and starts hiding, and the end of that animation frees the board for the next card.
 */
namespace Noctavel.Screens;

/// <summary>One message of the <see cref="NoticeBoardCR"/>: its text and a button that closes it ("つぎへ" while more follow).</summary>
public class PanelNoticeCR : PanelBaseCR
{
    public const string ButtonName = "ButtonCloseNotice";
    public const string CloseLabel = "とじる";
    public const string NextLabel = "つぎへ";

    public NoticeBoardCR Board { get; set; }

    public UIText TextMessage { get; set; }

    public UIText TextButton { get; set; }

    public UIButton Button { get; set; }

    /// <summary>The message shown.</summary>
    public string Notice { get; private set; }

    public void Init(string notice, int more)
    {
        Notice = notice;
        if (TextMessage != null)
        {
            TextMessage.Text = notice;
        }
        if (TextButton != null)
        {
            // Decided once, when the card opens: with three messages waiting, more is 2 and the
            // label is NextLabel; with one, more is 0 and it is CloseLabel.
            TextButton.Text = more > 0 ? NextLabel : CloseLabel;
        }
    }

    public void OnButtonPushed_Close()
    {
        // A press on a card that is not showing must not remove its message a second time.
        if (!IsShowing)
        {
            return;
        }
        SE(SoundCR.SoundType.ButtonPushed);
        if (Button != null)
        {
            Button.Interactable = false;
        }
        // The message must leave the list before Gone clears the board's Card, or the next Update
        // would show the same one again.
        Board?.Read(this);
        Hide();
    }

    public override void OnDissapearAnimationFinished()
    {
        Board?.Gone(this);
        base.OnDissapearAnimationFinished();
    }
}
