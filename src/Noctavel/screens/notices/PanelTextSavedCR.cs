namespace Noctavel.Screens;

/// <summary>The short "saved" notice: it shows for <see cref="SHOW_TIME"/> and then closes and removes itself.</summary>
public class PanelTextSavedCR : PanelBaseCR
{
    public const float SHOW_TIME = 1.2f;

    public override void OnAppearAnimationFinished() => DelayMethod(SHOW_TIME, Hide);
}
