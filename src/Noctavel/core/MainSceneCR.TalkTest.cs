/*
 * Plays a fixed conversation by the inside sign, in which the face and eye direction change from
 * page to page. Each table row becomes one page, in table order.
 */
namespace Noctavel.Core;

public partial class MainSceneCR
{
    /// <summary>The sign's six-line test conversation.</summary>
    public void Talk_Test()
    {
        var lines = new (string Text, DisplayType Face, EyePositionType Eyes)[]
        {
            ("イヒヒヒヒヒヒヒ", DisplayType.IHEHE, EyePositionType.NotSet),
            ("令和ァ！！", DisplayType.Angry, EyePositionType.NotSet),
            ("一緒に言ってみようぜ。いいな、せーのでいくぞ？", DisplayType.IHEHE, EyePositionType.Left),
            ("令和ァ！！", DisplayType.Angry, EyePositionType.Center),
            ("・・・。", DisplayType.Angry, EyePositionType.Left),
            ("・・・話、聞いてた？", DisplayType.KomaruIHEHE, EyePositionType.Left),
        };
        // Held for the whole loop so that the pages collect in one conversation; the page builder
        // is requested anew for each row.
        var builder = TalkData.Builder.Instance;
        foreach (var (text, face, eyes) in lines)
        {
            builder.AddPage(Page.Builder.Instance.SetSpeaker(CharactorType.Sign_Inside).SetText(text)
                .SetDisplayType(face).SetEyePosition(eyes).BuildPage());
        }
        Param.FukidashiManager?.Talk(builder.BuildTalkData());
    }
}
