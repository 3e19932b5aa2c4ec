/*
 * Shows or hides texts through their visible-character limit and keeps a flag that gates the
 * countdown, so OnShowAllTexts must run before LeftTime can write digits.
 */
using System.Globalization;

namespace Noctavel.Ride;

/// <summary>The anti-nausea display of the item effect: its texts and the time left as "000.000" while showing.</summary>
public class AntiMotionSicknessCR : Component
{
    public List<UIText> Texts { get; } = new();

    public UIText TextCountDown { get; set; }

    public bool NowShowing { get; private set; }

    public void OnShowAllTexts()
    {
        NowShowing = true;
        Texts.ForEach(t => t.MaxVisibleCharacters = int.MaxValue);
    }

    public void OnResetAllTexts()
    {
        NowShowing = false;
        Texts.ForEach(t => t.MaxVisibleCharacters = 0);
        // Clears the last time at once, without waiting for another LeftTime.
        SetCountDown("");
    }

    public float LeftTime
    {
        // The invariant culture fixes the decimal point: 7.5 gives "007.500" under any regional
        // setting.
        set => SetCountDown(NowShowing ? value.ToString("000.000", CultureInfo.InvariantCulture) : "");
    }

    private void SetCountDown(string text)
    {
        if (TextCountDown != null)
        {
            TextCountDown.Text = text;
        }
    }
}
