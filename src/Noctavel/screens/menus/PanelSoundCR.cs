namespace Noctavel.Screens;

/// <summary>
/// The sound settings: sliders for the effect and music volumes that change the sound controller's channels
/// as they move. The music pauses while the panel is open and plays while its slider moves; moving the effect
/// slider plays a sample at most every <see cref="SE_Interval"/> seconds. Leaving writes the settings to disk.
/// </summary>
public class PanelSoundCR : PanelAnimationBase
{
    public UISlider Slider_SE { get; set; }

    public UISlider Slider_BGM { get; set; }

    /// <summary>The scene's sound controller (given by the UI flow controller).</summary>
    public SoundCR SoundCR { get; set; }

    public float SE_Interval => 0.5f;

    public float SETimer { get; set; }

    private DataCR Data => Runtime.Singleton<DataCR>();

    protected internal override void Awake()
    {
        base.Awake();
        if (Slider_SE != null)
        {
            Slider_SE.OnValueChanged += _ => OnValueChange_SE();
        }
        if (Slider_BGM != null)
        {
            Slider_BGM.OnValueChanged += _ => OnValueChange_BGM();
        }
    }

    protected internal override void Start()
    {
        Slider_SE?.SetValueWithoutNotify(Data.Volume_SE);
        Slider_BGM?.SetValueWithoutNotify(Data.Volume_BGM);
        PauseMusic();
    }

    protected internal override void Update()
    {
        base.Update();
        SETimer += Time.DeltaTime;
    }

    public void OnValueChange_SE()
    {
        if (Slider_SE == null)
        {
            return;
        }
        float volume = Slider_SE.Value;
        Data.Volume_SE = volume;
        if (SoundCR != null)
        {
            SoundCR.Audio_SE.Volume = volume;
            SoundCR.Audio_Cursol.Volume = volume;
        }
        if (SETimer >= SE_Interval)
        {
            SE(SoundCR.SoundType.HandleSuccess);
            SETimer = 0f;
        }
    }

    public void OnValueChange_BGM()
    {
        if (Slider_BGM == null)
        {
            return;
        }
        float volume = Slider_BGM.Value;
        Data.Volume_BGM = volume;
        if (SoundCR == null)
        {
            return;
        }
        SoundCR.Audio_BGM.Volume = volume;
        if (!SoundCR.BGMIsPlaying())
        {
            SoundCR.PlayBGM(SoundCR.SoundType.BGM_MainTheme);
        }
    }

    public void OnButtonPushed_Back()
    {
        Data.SaveFixedInfo(CallSaveNow: true);
        SE(SoundCR.SoundType.Cancel);
        ButtonsEnable(false);
        PauseMusic();
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelSoundCR));
        // Back to the settings menu the sound page was opened from.
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_SubMenu02());
    }

    /// <summary>The sliders go dead with the buttons.</summary>
    public override void ButtonsEnable(bool enable)
    {
        base.ButtonsEnable(enable);
        foreach (var slider in GameObject.GetComponentsInChildren<UISlider>(includeInactive: true))
        {
            slider.Interactable = enable;
        }
    }

    private void PauseMusic()
    {
        if (SoundCR != null && SoundCR.BGMIsPlaying())
        {
            SoundCR.StopBGM();
        }
    }
}
