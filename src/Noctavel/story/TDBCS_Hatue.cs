namespace Noctavel.Story;

/// <summary>Hatsue alone: the second chat once her story with MM has begun.</summary>
public class TDBCS_Hatue : TDBCS_StoryAware
{
    public override StoryID ConsultedStory => StoryID.Hatue_MM_Seriese01_01;

    public override bool PicksSecond(int finishedSection) => finishedSection > 0;
}
