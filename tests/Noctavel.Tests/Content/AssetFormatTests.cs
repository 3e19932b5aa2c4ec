/*
 * Compares the JSON that AssetJson writes with literal text, so a change in field order, field
 * name, enum number or default fails here. The formats nest JSON as strings inside JSON: a talk
 * holds its pages as text, and progress tables and exclusion rules do the same with their entries.
 * Quote adds one level of that escaping, which lets a test build the outer text from an inner one.
 */
using Noctavel.ContentTool;

namespace Noctavel.Tests.Content;

/// <summary>The stored formats, byte for byte, as the game's readers and older assets expect them.</summary>
public class AssetFormatTests
{
    /// <summary>
    /// Speaker 4 is Genta and FukidashiShape 1 is Normal, the two values Page sets below; the rest
    /// are the builder's defaults. The talk test nests this same text.
    /// </summary>
    private const string PageJson =
        "{\"Text\":\"\",\"ListPreETypes\":[],\"ListAfterETypes\":[],\"Speaker\":4,\"DisplayType\":999,\"EyePosition\":999,\"OutSide\":false,\"CameraPosition\":0,\"TaxiAlphaInside\":999,\"SignStatus\":999,\"FukidashiShape\":1,\"KuchipakuAnimation\":true,\"ParticleType\":0,\"ListRideCharactor\":[]}";

    /// <summary>A JSON text as a string inside another: quotes and backslashes escaped once more.</summary>
    private static string Quote(string json) => "\"" + json.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    /// <summary>
    /// The type is written with its namespace because the bare name Page in this expression would
    /// find the method itself.
    /// </summary>
    private static Page Page() => Noctavel.Story.Page.Builder.Instance.SetSpeaker(CharactorType.Genta).SetFukidashiShape(FukidashiShapeType.Normal).BuildPage();

    [Fact]
    public void APageWritesEveryFieldInOrderWithTheBuilderDefaults()
    {
        Assert.Equal(PageJson, AssetJson.Page(Page()));
    }

    [Fact]
    public void AConversationNestsItsPagesAsJsonText()
    {
        var talk = TalkData.Builder.Instance.AddTalkFinishEvent(TalkFinishEvent.Ride_Start).AddPage(Page()).BuildTalkData();

        // Ride_Start is stored as 0. A talk without a question writes an empty string for it, and
        // empty lists stay in the text instead of being left out.
        var expected = "{\"ListTalkFinishEvent\":[0],\"ListPages_String\":[" + Quote(PageJson) +
            "],\"AutoClose\":false,\"QAInfo_String\":\"\",\"ListCharactor_RemoveInStart\":[]}";
        Assert.Equal(expected, AssetJson.Talk(talk));
    }

    [Fact]
    public void AProgressTableNestsStepsAndRequirements()
    {
        var table = new CProgress { Group = StoryGroupType.Genta_Hatsue_MM_01, Series = SeriesType.Seriese_01 };
        table.Steps.Add(new List<CStoryProgress> { new() { Story = StoryID.Genta_Series01_01, Need = 1 } });

        // Three levels deep: the table holds a step as text, and the step holds its requirement as
        // text. A quote of the innermost level is escaped twice, from " to \" and then to \\\",
        // before C# escapes the literal once more.
        Assert.Equal(
            "{\"StoryGroup\":0,\"Series\":0,\"ListProgressData_String\":[\"{\\\"ListString\\\":[\\\"{\\\\\\\"StoryID\\\\\\\":2,\\\\\\\"NeedSection\\\\\\\":1,\\\\\\\"DontCallQuest\\\\\\\":false}\\\"]}\"]}",
            AssetJson.Progress(table));
    }

    [Fact]
    public void AnExclusionRuleKeepsTheStoredFieldNames()
    {
        var rule = new CExclusion { Group = { CharactorType.MM }, Start = { (StoryID.Jane_MM_Seriese01_01, 0) }, End = { (StoryID.Jane_MM_Seriese01_01, 2) } };

        // The spelling "Stirng" is part of the stored name, and so is the different ending of the
        // second list. Correcting either would break the match with stored assets.
        var packer = "{\"CharactorTypes\":[10],\"ListStartCondition_Stirng\":[\"{\\\"StoryID\\\":14,\\\"Section\\\":0}\"],\"ListFinishedCondition_String\":[\"{\\\"StoryID\\\":14,\\\"Section\\\":2}\"]}";
        Assert.Equal("{\"ListString\":[" + Quote(packer) + "]}", AssetJson.Exclusions(new[] { rule }));
    }

    [Fact]
    public void AStoryWritesItsGroupUnderTheStoredName()
    {
        var story = new CStory { Id = StoryID.Genta_Series01_01, Group = { CharactorType.Genta }, Figures = { FigureType.Genta }, Prizes = { PrizeType.Figure } };

        // The story's Group goes out as ListCustomerShcedule, here [4] for Genta. The title and
        // the two talk lists were not set and are written empty.
        Assert.Equal(
            "{\"StoryID\":2,\"ListFigure\":[1],\"ListCustomerShcedule\":[4],\"StoryTitle\":\"\",\"ListTalkData_PreEvent_String\":[],\"ListTalkData_AfterEvent_String\":[],\"ListPrize\":[1]}",
            AssetJson.Story(story));
    }
}
