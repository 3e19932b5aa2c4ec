namespace Noctavel.Story;

/// <summary>Iwata alone: the second chat once his story is past its fourth section.</summary>
public class TDBCS_Iwata : TDBCS_StoryAware
{
    public override StoryID ConsultedStory => StoryID.Iwata_Seriese_01;

    public override bool PicksSecond(int finishedSection) => finishedSection > 4;
}
