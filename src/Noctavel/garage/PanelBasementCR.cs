namespace Noctavel.Garage;

/// <summary>
/// The basement's panel: the set's name and its owned/total count, buttons to step the stand to the next or
/// previous set, to open the list of sets and to go back up, and an "Equipped;NN" marker on every figure of the
/// facing shelf that stands on the taxi.
/// </summary>
public class PanelBasementCR : PanelAnimationBase
{
    private BasementCR basement;

    public UIText TextName { get; set; }

    public UIText TextCount { get; set; }

    /// <summary>The object holding the panel's buttons.</summary>
    public SceneObject ButtonParent { get; set; }

    public Template<TextDecoNoCR> TemplateTextDecoNo { get; set; }

    /// <summary>The panel canvas the markers are placed on.</summary>
    public SceneObject Canvas { get; set; }

    public List<TextDecoNoCR> ListTextDecoNo { get; } = new();

    public CustomerListCR CustomerList { get; set; }

    /// <summary>The basement shown; setting one refreshes the texts and markers.</summary>
    public BasementCR Basement
    {
        get => basement != null && !basement.IsDestroyed ? basement : null;
        set
        {
            basement = value;
            if (value != null)
            {
                Refresh();
            }
        }
    }

    private DataCR Data => Runtime.Singleton<DataCR>();

    /// <summary>Rewrites the set's texts and the equipped markers for the facing shelf.</summary>
    public void Refresh()
    {
        var b = Basement;
        if (b == null)
        {
            return;
        }
        var set = b.BasementPosition;
        if (TextName != null)
        {
            TextName.Text = Constants.GetBasementPositionName(set);
        }
        if (TextCount != null)
        {
            int total = (CustomerList ?? b.CustomerList)?.GetFigureCount(set) ?? 0;
            TextCount.Text = Data.GetFigureOwnedCount(set) + "/" + total;
        }
        RefreshMarkers(b);
    }

    private void RefreshMarkers(BasementCR b)
    {
        foreach (var marker in ListTextDecoNo)
        {
            if (marker != null && !marker.IsDestroyed)
            {
                marker.GameObject.Destroy();
            }
        }
        ListTextDecoNo.Clear();
        if (TemplateTextDecoNo == null)
        {
            return;
        }
        foreach (var figure in b.GetFiguresNow())
        {
            if (!Data.IsFigure_Set(figure.FigureType))
            {
                continue;
            }
            var marker = TemplateTextDecoNo.Create(GameObject.Scene, GameObject);
            marker.CanvasArea = Canvas;
            marker.TargetObject = figure.CameraTarget ?? figure.GameObject;
            marker.No = Data.GetFigureSetIndex(figure.FigureType) + 1;
            marker.Follow();
            marker.StartWriting();
            ListTextDecoNo.Add(marker);
        }
    }

    public void OnButtonPushed_Next() => Step(b => b.Next());

    public void OnButtonPushed_Prev() => Step(b => b.Prev());

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false, ButtonParent);
        StopDrawing();
        Send<IReceiveGarageEvent>(EventReceiver, r => r.BackFromBasement());
    }

    public void OnButtonPushed_Menu()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false, ButtonParent);
        ButtonsEnable(false);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelBasement));
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_Basement_List());
    }

    private void Step(Func<BasementCR, bool> move)
    {
        var b = Basement;
        if (b == null)
        {
            return;
        }
        if (!move(b))
        {
            SE(SoundCR.SoundType.Cancel);
            return;
        }
        SE(SoundCR.SoundType.ButtonPushed);
        Refresh();
    }

    /// <summary>Every item back to not drawn.</summary>
    public void StopDrawing()
    {
        foreach (var item in ListItems)
        {
            if (item != null && !item.IsDestroyed)
            {
                item.Animator.SetBool("StartDrawing", false);
            }
        }
    }
}
