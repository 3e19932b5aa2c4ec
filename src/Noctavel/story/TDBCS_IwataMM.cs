namespace Noctavel.Story;

/// <summary>Iwata and MM: the second chat once Mint, MM and Iwata's story has begun.</summary>
public class TDBCS_IwataMM : TDBCS_StoryAware
{
    public override StoryID ConsultedStory => StoryID.Mint_MM_Iwata_Seriese01;

    public override bool PicksSecond(int finishedSection) => finishedSection > 0;
}
