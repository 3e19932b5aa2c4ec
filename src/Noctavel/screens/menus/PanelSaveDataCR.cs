namespace Noctavel.Screens;

/// <summary>
/// The save-slot screen: one button per slot with its preview, a delete mode, and the sign asking before a
/// slot is loaded, started anew or deleted (the sign's conversation does the work when it ends). A filled
/// slot closes the screen while the sign asks; an empty one only hides it, so "no" brings it straight back.
/// </summary>
public class PanelSaveDataCR : PanelAnimationBase
{
    public Template<ButtonSaveDataCR> TemplateButton { get; set; }

    public Template<ButtonSaveDataCR> TemplateButton_Empty { get; set; }

    /// <summary>Shown while in delete mode.</summary>
    public SceneObject TextDeleteMode { get; set; }

    public UIAnimator_Base ButtonDeleteMode { get; set; }

    public UIAnimator_Base ButtonNormalMode { get; set; }

    public SceneObject Content { get; set; }

    public bool DeleteMode { get; set; }

    public List<ButtonSaveDataCR> ListButtonExist { get; } = new();

    private DataCR Data => Runtime.Singleton<DataCR>();

    protected internal override void Start()
    {
        Init();
        ShowMode(false);
    }

    /// <summary>Builds one button per slot from the store's previews (from scratch when called again).</summary>
    public void Init()
    {
        foreach (var old in ListButtonExist)
        {
            ListItems.Remove(old);
            old.GameObject.Destroy();
        }
        ListButtonExist.Clear();
        for (int slot = 0; slot < Constants.SaveDataCount; slot++)
        {
            var info = Data.GetGameInfo(slot);
            var template = info != null ? TemplateButton : TemplateButton_Empty;
            if (template == null)
            {
                continue;
            }
            var button = Instantiate(template, Content);
            button.GameObject.Name = (info != null ? "ButtonSaveData_" : "ButtonSaveDataEmpty_") + slot;
            button.SetUp(slot, info, slot == Data.NowSaveDataNo);
            int index = slot;
            if (button.Button != null)
            {
                button.Button.OnClick += info != null ? () => OnButtonPushed_Button(index) : () => OnButtonPushed_Button_Empty(index);
            }
            ListItems.Add(button);
            ListButtonExist.Add(button);
        }
        if (Content != null)
        {
            UIBuild.Stack(Content);
        }
    }

    /// <summary>Shows the slots in delete or normal mode, with the button that switches back.</summary>
    public void ShowMode(bool deleteMode)
    {
        foreach (var button in ListButtonExist)
        {
            button.DeleteMode = deleteMode;
        }
        var shown = deleteMode ? ButtonNormalMode : ButtonDeleteMode;
        var hidden = deleteMode ? ButtonDeleteMode : ButtonNormalMode;
        hidden?.GameObject.SetActive(false);
        if (shown != null)
        {
            shown.GameObject.SetActive(true);
            shown.StartDrawing();
        }
    }

    public void OnButtonPushed_DeleteMode() => SwitchMode(true);

    public void OnButtonPushed_NormalMode() => SwitchMode(false);

    private void SwitchMode(bool deleteMode)
    {
        SE(SoundCR.SoundType.ButtonPushed);
        DeleteMode = deleteMode;
        ShowMode(deleteMode);
        TextDeleteMode?.SetActive(deleteMode);
    }

    /// <summary>A filled slot: delete it, load it, or (the slot in play) only be told so.</summary>
    public void OnButtonPushed_Button(int slot)
    {
        TalkDataType talk;
        if (DeleteMode)
        {
            talk = TalkDataType.ConfirmDeleteData;
        }
        else if (slot == Data.NowSaveDataNo)
        {
            SE(SoundCR.SoundType.Cancel);
            SignSays(TalkDataType.SameSaveData);
            return;
        }
        else
        {
            talk = TalkDataType.LoadData;
        }
        Runtime.Singleton<Constants>().SelectedNo = slot;
        Invisible = true;
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelSaveData));
        SignSays(talk);
    }

    /// <summary>An empty slot: offer a new game there (nothing to delete in delete mode).</summary>
    public void OnButtonPushed_Button_Empty(int slot)
    {
        if (DeleteMode)
        {
            SignSays(TalkDataType.DataIsEmpty);
            return;
        }
        Runtime.Singleton<Constants>().SelectedNo = slot;
        Invisible = true;
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        SignSays(TalkDataType.ConfirmNewGame);
    }

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelSaveData));
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_SubMenu02());
    }

    private void SignSays(TalkDataType talk) => Send<IReceiveMainSceneEvent>(EventReceiver, r => r.Talk_Anton(talk));
}
