/*
 * Checks what TalkDataBase adds to a conversation when it hands it out: finish events, page events
 * and camera positions that depend on the talk type. Several tests ask twice and inspect the
 * second answer; their sources hold one conversation per type, so both calls draw the same one and
 * a repeated addition would show. The remaining tests cover a conversation without pages, an asset
 * that cannot be deciphered and a type with no conversations.
 */
namespace Noctavel.Tests.Story;

public class TalkDataBaseTests
{
    /// <summary>
    /// The middle page already carries a Gero event, so only its camera may change. The event
    /// counts 0, 1, 0 show that no second Gero event was added, even after two calls.
    /// </summary>
    [Fact]
    public void GeroTurnsTheCameraOnThePageThatAlreadyMakesThemSickAndNothingElse()
    {
        var fixture = new TalkFixture();
        var library = fixture.Library<TalkDataBase>("""
            kind: passenger
            charactor: Genta
            talks:
              Gero:
                - pages: [{text: う…}, {text: ゲーロ, after: [Gero]}, {text: ごめん}]
            """);

        library.GetTalkData(TalkDataType.Gero);
        var talk = library.GetTalkData(TalkDataType.Gero);

        Assert.Equal(new[] { CameraPositionType.NotSet, CameraPositionType.GeroCustomer, CameraPositionType.NotSet }, talk.ListPages.Select(p => p.CameraPosition));
        Assert.Equal(new[] { 0, 1, 0 }, talk.ListPages.Select(p => p.ListPreETypes.Count + p.ListAfterETypes.Count));
    }

    /// <summary>
    /// With no Gero event in the source, the last page (index 1) receives one before its text,
    /// together with the camera position. Comparing the whole list proves there is a single event
    /// after two calls.
    /// </summary>
    [Fact]
    public void GeroWithoutASickPageMakesTheLastPageOneHoweverOftenAsked()
    {
        var fixture = new TalkFixture();
        var library = fixture.Library<TalkDataBase>("""
            kind: passenger
            charactor: Genta
            talks:
              Gero: [[う…, ゲーロ]]
            """);

        library.GetTalkData(TalkDataType.Gero);
        var talk = library.GetTalkData(TalkDataType.Gero);

        Assert.Equal(new[] { FukidashiEventType.Gero }, talk.ListPages[1].ListPreETypes);
        Assert.Equal(CameraPositionType.GeroCustomer, talk.ListPages[1].CameraPosition);
        Assert.Empty(talk.ListPages[0].ListPreETypes);
    }

    /// <summary>
    /// Finish events are compared in order, so for FailedTalk the info panel must come before the
    /// customers get out. An empty last array means that the first page gets no event before its
    /// text.
    /// </summary>
    [Theory]
    [InlineData(TalkDataType.UseItemFirst, new[] { TalkFinishEvent.RideEventMode_Running, TalkFinishEvent.StartUseItem }, new[] { FukidashiEventType.SortCustomers })]
    [InlineData(TalkDataType.AfterTalk, new[] { TalkFinishEvent.Customers_GetOut }, new[] { FukidashiEventType.StopTaxi })]
    [InlineData(TalkDataType.FailedTalk, new[] { TalkFinishEvent.PanelInfoShow, TalkFinishEvent.Customers_GetOut }, new FukidashiEventType[0])]
    [InlineData(TalkDataType.ThankyouForUwasa, new[] { TalkFinishEvent.CreatePanelInfo_Uwasa, TalkFinishEvent.PanelInfoShow }, new FukidashiEventType[0])]
    [InlineData(TalkDataType.PreTalk, new[] { TalkFinishEvent.Ride_Start }, new FukidashiEventType[0])]
    public void EachMomentAddsItsEventsOnceHoweverOftenAsked(TalkDataType type, TalkFinishEvent[] finish, FukidashiEventType[] firstPagePre)
    {
        var fixture = new TalkFixture();
        // The enum name is written into the YAML as the key, so each case compiles a source for
        // its own talk type.
        var library = fixture.Library<TalkDataBase>($"kind: passenger\ncharactor: Genta\ntalks:\n  {type}: [[はい]]\n");

        library.GetTalkData(type);
        var talk = library.GetTalkData(type);

        Assert.Equal(finish, talk.ListTalkFinishEvent);
        Assert.Equal(firstPagePre, talk.ListPages[0].ListPreETypes);
    }

    /// <summary>
    /// These are the two types in the table above that put an event on the first page, which is
    /// what fails when there is no page.
    /// </summary>
    [Theory]
    [InlineData(TalkDataType.UseItemFirst)]
    [InlineData(TalkDataType.AfterTalk)]
    public void APagelessConversationLogsThatItsPageEventHasNoPage(TalkDataType type)
    {
        var fixture = new TalkFixture();
        var library = fixture.Library<TalkDataBase>($"kind: passenger\ncharactor: Genta\ntalks:\n  {type}: [[はい]]\n");
        // The compiled conversation has a page, so it is swapped for an empty one in the library's
        // own dictionary before the first GetTalkData call.
        library.DicTalkData[type][0] = TalkData.Builder.Instance.BuildTalkData();

        library.GetTalkData(type);

        Assert.Single(fixture.Logged("pageIndex out of range."));
    }

    [Fact]
    public void AnAssetThatDoesNotDecipherIsReportedByNameAndTheOthersStillLoad()
    {
        var fixture = new TalkFixture();
        var library = fixture.Runtime.Scene.CreateObject("Lib").AddComponent<TalkDataBase>();
        // The broken asset stands first, so the good one loads only if the failure does not end
        // the loading of the list.
        library.ListText = new List<TextAsset>
        {
            new TextAsset("talk/Broken.txt", "not a cipher text"),
            new TextAsset("talk/Good.txt", TalkFixture.Asset("kind: passenger\ncharactor: Genta\ntalks:\n  Colisioned: [[いてっ]]\n")),
        };

        var talk = library.GetTalkData(TalkDataType.Colisioned);

        Assert.Equal("いてっ", talk.ListPages[0].Text);
        // The asset's name in the error is what tells a maintainer which text to look at.
        Assert.Contains(fixture.Runtime.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("talk/Broken.txt"));
    }

    [Fact]
    public void ATypeWithoutConversationsGivesNone()
    {
        var fixture = new TalkFixture();
        var library = fixture.Library<TalkDataBase>("kind: passenger\ncharactor: Genta\ntalks:\n  Colisioned: [[いてっ]]\n");

        // Callers must be ready for null: a type missing from the source gives neither an empty
        // conversation nor an exception.
        Assert.Null(library.GetTalkData(TalkDataType.Gero));
    }
}
