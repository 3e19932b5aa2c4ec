namespace Noctavel.Ride;

/// <summary>
/// One short notice of the ride: shows its text, shrinks ("Small", font size 12) when a newer one comes,
/// and hides itself 5 s after it was created (the "Show" flag off, gone after its closing clip).
/// </summary>
public class UIInfoItemCR : PresentationCR
{
    public const float LIFE_TIME = 5f;
    public const float HIDE_TIME = 0.25f;
    public const float SMALL_FONT_SIZE = 12f;

    public UIText TextMain { get; set; }

    public UIInfoItemManagerCR Owner { get; set; }

    public bool IsShowing { get; private set; } = true;

    protected internal override void Awake()
    {
        Animator.SetBool("Show", true);
        DelayMethod(LIFE_TIME, Hide);
    }

    public string Text
    {
        get => TextMain?.Text ?? "";
        set
        {
            if (TextMain != null)
            {
                TextMain.Text = value ?? "";
            }
        }
    }

    public void Small()
    {
        Animator.SetBool("Small", true);
        if (TextMain != null)
        {
            TextMain.FontSize = SMALL_FONT_SIZE;
        }
    }

    public void Hide()
    {
        if (!IsShowing)
        {
            return;
        }
        IsShowing = false;
        Animator.SetBool("Show", false);
        Owner?.Forget(this);
        DelayMethod(HIDE_TIME, () => GameObject.Destroy());
    }
}
