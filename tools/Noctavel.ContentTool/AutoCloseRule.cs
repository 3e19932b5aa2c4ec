namespace Noctavel.ContentTool;

/// <summary>
/// A talk that closes by itself (written with autoClose, or a moment the game plays as a ride remark) reads on
/// with nobody tapping: it cannot ask a question or wait for a scripted scene the player has to see through.
/// </summary>
public static class AutoCloseRule
{
    public static void Check(ContentSet content, Diagnostics d)
    {
        foreach (var lib in content.Libraries)
        {
            foreach (var (type, talk) in lib.Talks)
            {
                if (!talk.Talk.AutoClose && !TalkDataBase.AutoCloseMoments.Contains(type))
                {
                    continue;
                }
                if (talk.Talk.QAInfo != null)
                {
                    d.Error(lib.File, talk.Line, $"{type} closes by itself, so nothing waits for the answer: it asks a question");
                }
                foreach (var wait in talk.Talk.ListPages.SelectMany(p => p.ListPreETypes.Concat(p.ListAfterETypes))
                             .Where(FukidashiManager.EventTypes_Break.Contains).Distinct())
                {
                    d.Error(lib.File, talk.Line, $"{type} closes by itself and cannot wait for the scripted scene of {wait}");
                }
            }
        }
    }
}
