namespace Noctavel.ContentTool;

/// <summary>The group library classes a source may name, and the story each story-aware one reads.</summary>
public static class LibraryClasses
{
    public static readonly IReadOnlyList<string> Group = new[]
    {
        "TalkData_CustomerSchedule", "TDBCS_Genta", "TDBCS_GentaMM", "TDBCS_Hatue", "TDBCS_Iwata", "TDBCS_IwataMM", "TDBCS_MintIwata",
    };

    public static bool IsStoryAware(string cls) => cls != "TalkData_CustomerSchedule";
}
