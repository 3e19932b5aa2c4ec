namespace Noctavel.Story;

/// <summary>Genta and MM: the second chat while their story has finished fewer than two sections.</summary>
public class TDBCS_GentaMM : TDBCS_StoryAware
{
    public override StoryID ConsultedStory => StoryID.Genta_MM_Seriese01_01;

    public override bool PicksSecond(int finishedSection) => finishedSection < 2;
}
