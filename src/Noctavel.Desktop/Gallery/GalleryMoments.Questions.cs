namespace Noctavel.Desktop.Gallery;

/// <summary>The questions the player answers: the opening's consent and a free ride's rumour question with its collecting choices.</summary>
public static partial class GalleryMoments
{
    private static IEnumerable<GalleryMoment> Questions()
    {
        yield return new("opening-consent", "the opening's privacy consent question", Consent);
        yield return new("question-rumour", "a passenger's rumour question after a free ride", s => RumourQuestion(s, collect: false));
        yield return new("question-collect", "the sign's rumour collecting choices, the video offer among them", s => RumourQuestion(s, collect: true));
    }

    private static bool Consent(GameScript s) =>
        s.TapUntil(() => s.Showing(UIType.PanelQA), 300, "the consent question")
        && s.Wait(() => QuestionDrawn(s), 10, "the consent answers drawn");

    // The driver knows no rumour yet, so "collect" is offered; choosing it brings the sign's own choices.
    private static bool RumourQuestion(GameScript s, bool collect)
    {
        if (!ResultCounted(s) || !s.Press("ButtonMain")
            || !s.TapUntil(() => s.Showing(UIType.PanelQA) && QuestionDrawn(s), 120, "the rumour question"))
        {
            return false;
        }
        if (!collect)
        {
            return true;
        }
        var asked = s.UI.GetPanelShowing(UIType.PanelQA);
        int index = s.UI.QAInfoShowing.ListAnswer.Select(a => a.Answer).ToList().IndexOf(Constants.String_CorrectUwasa);
        return index >= 0 && s.Press("ButtonQA_" + index)
            && s.TapUntil(() => s.Showing(UIType.PanelQA) && s.UI.GetPanelShowing(UIType.PanelQA) != asked && QuestionDrawn(s), 120,
                "the collecting choices");
    }

    private static bool QuestionDrawn(GameScript s) => PanelDrawn(s.UI.GetPanelShowing(UIType.PanelQA));
}
