namespace Noctavel.Sound;

/// <summary>Sound effects, loops and music at the saved volumes.</summary>
public class SoundCR : Component
{
    /// <summary>The game's sounds; numbers are fixed.</summary>
    public enum SoundType
    {
        ButtonPushed = 0,
        HandleSuccess = 1,
        HandleMiss = 2,
        ShowItem = 3,
        Analyze = 4,
        Money = 5,
        Guage = 6,
        Talk_Anton = 7,
        Title = 8,
        OpenMenu = 9,
        TireSlip = 10,
        BGM_MainTheme = 11,
        Shakin = 12,
        PIPIPIPI = 13,
        POROPORO = 14,
        Bonnet = 15,
        Cancel = 16,
        FigureSet = 17,
        FigureTouch = 18,
        FigureGet = 19,
        Talk_Female = 20,
        Talk_Male = 21,
        CountDown = 22,
        OmotenashiReady = 23,
        RocketStart = 24,
        CarBrake = 25,
        AntonMove = 26,
        ServiceFinished = 27,
        CursolFailed = 28,
        Shutter = 29,
        Warning = 30,
        PositiveInfo = 31,
        SpeedUp = 32,
        SpeedDown = 33,
        SpeedMax = 34,
        Fail = 35,
    }
}
