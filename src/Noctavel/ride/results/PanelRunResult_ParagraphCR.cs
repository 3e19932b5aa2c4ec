namespace Noctavel.Ride;

/// <summary>
/// One scored line: a header, a value, a background title and a gauge. A measured line
/// (<see cref="IsParameter"/>) shows its fare bonus and, when drawn, sets "BonusValue" and fires
/// "BonusJump"; a graded line shows its rank letter and sets "RankValue".
/// </summary>
public class PanelRunResult_ParagraphCR : UIAnimator_TextAndGuageCR
{
    public UIText TextBonus { get; set; }

    public UIText TextRank { get; set; }

    public SimpleTextTypeWriter Header { get; set; }

    public SimpleTextTypeWriter Parameter { get; set; }

    public SimpleTextTypeWriter BGTTitle { get; set; }

    public GuageCR ImageGuage { get; set; }

    public int BonusValue { get; private set; }

    public PanelRunResultCR.RankType Rank { get; private set; }

    public bool IsParameter { get; private set; }

    /// <summary>A measured line with its fare bonus; <paramref name="text"/> is how its value reads.</summary>
    public void SetParameter(string header, string bgTitle, string text, float gauge, int bonus)
    {
        IsParameter = true;
        BonusValue = bonus;
        Fill(header, bgTitle, text, gauge, 1f);
        SetText(TextBonus, Constants.AddSymbolString(bonus));
        SetText(TextRank, "");
    }

    /// <summary>A graded line: the figure it is graded on, on a gauge of <paramref name="max"/>, and its rank letter.</summary>
    public void SetGrade(string header, string bgTitle, int value, float max, PanelRunResultCR.RankType rank)
    {
        IsParameter = false;
        Rank = rank;
        Fill(header, bgTitle, NumberText.Plain(value), value, max);
        SetText(TextBonus, "");
        SetText(TextRank, RunResultScore.Letter(rank));
    }

    public override void StartDrawing()
    {
        base.StartDrawing();
        if (IsParameter)
        {
            Animator.SetInteger("BonusValue", BonusValue);
            Animator.SetTrigger("BonusJump");
        }
        else
        {
            Animator.SetInteger("RankValue", (int)Rank);
        }
    }

    private void Fill(string header, string bgTitle, string text, float gaugeValue, float max)
    {
        Target(Header, header);
        Target(BGTTitle, bgTitle);
        Target(Parameter, text);
        if (ImageGuage != null)
        {
            ImageGuage.MAX_VALUE = max;
            ImageGuage.NowValue = Math.Clamp(gaugeValue / max, 0f, 1f) * max;
        }
    }

    private static void SetText(UIText text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
