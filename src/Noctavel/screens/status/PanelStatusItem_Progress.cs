namespace Noctavel.Screens;

/// <summary>Status row: how far the stories of one series have come, as a gauge out of 100.</summary>
public class PanelStatusItem_Progress : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter WriterTitle { get; set; }

    public GuageCR Guage { get; set; }

    public SeriesType Series { get; set; } = SeriesType.Seriese_01;

    /// <summary>Fills the row from the story catalogue; without one the row stays empty.</summary>
    public void SetStoryInfoList(StoryInfoList storyInfoList)
    {
        if (storyInfoList == null)
        {
            Log.Error("StoryInfoList is null");
            return;
        }
        if (Guage != null)
        {
            Guage.MAX_VALUE = 100f;
            if (Series != SeriesType.NotSet)
            {
                Guage.NowValue = (int)(storyInfoList.GetProgress(Series) * 100f);
            }
        }
        Target(WriterTitle, Constants.GetString_SerieseName_Status(Series));
    }
}
