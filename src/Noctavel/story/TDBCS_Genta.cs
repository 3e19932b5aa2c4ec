namespace Noctavel.Story;

/// <summary>Genta alone: the second chat until Genta, Hatsue and MM's story has begun.</summary>
public class TDBCS_Genta : TDBCS_StoryAware
{
    public override StoryID ConsultedStory => StoryID.Genta_Hatue_MM_Seriese01_01;

    public override bool PicksSecond(int finishedSection) => finishedSection < 1;
}
