namespace Noctavel.Screens;

/// <summary>
/// A story advanced: its name in 「」, its group's pictures and progress gauge (0..100), and the series' name
/// and progress gauge. Both gauges show their value without animating.
/// </summary>
public class PanelInfo_ProgressCR : PanelInfoBase
{
    public StoryInfoList StoryInfoList { get; set; }

    public CustomerListCR CustomerListCR { get; set; }

    public GuageCR Guage_Story { get; set; }

    public GuageCR Guage_Seriese { get; set; }

    public List<UIImage> ImageCharactors { get; set; } = new();

    public SimpleTextTypeWriter Writer_StoryName { get; set; }

    public SimpleTextTypeWriter Writer_SerieseName { get; set; }

    /// <summary>Fills the pop-up for the story of the record and its series, from the story catalogue.</summary>
    public void Init(StoryRecord storyRecord, SeriesType series)
    {
        var story = storyRecord == null ? null : StoryInfoList?.GetStoryInfo(storyRecord.StoryID);
        if (StoryInfoList == null || CustomerListCR == null || story == null)
        {
            Log.Log("StoryInfo of CustomerList is null.");
            return;
        }
        if (Writer_StoryName != null)
        {
            Writer_StoryName.TargetString = "「" + story.StoryTitle + "」";
        }
        var pictures = (story.CustomerSchedule?.CharactorTypes ?? new List<CharactorType>())
            .Select(c => PanelParts.Picture(CustomerListCR.GetCustomerTemplate(c)?.Prototype))
            .ToList();
        PanelParts.FillSlots(ImageCharactors, pictures);
        ShowStill(Guage_Story, StoryInfoList.GetProgress(story.StoryID) * 100f);
        if (Writer_SerieseName != null)
        {
            Writer_SerieseName.TargetString = "「" + Constants.GetString_SerieseName(series) + "」";
        }
        ShowStill(Guage_Seriese, StoryInfoList.GetProgress(series) * 100f);
    }

    private static void ShowStill(GuageCR guage, float value)
    {
        if (guage == null)
        {
            return;
        }
        guage.PauseUpdate = true;
        guage.MAX_VALUE = 100f;
        guage.SetValueImmediate(value);
    }
}
