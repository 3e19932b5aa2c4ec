/*
 * Loads the main scene with a default host, so these tests depend on the shipped content instead
 * of the small test cast. Each one steps a single frame to let start-up finish and then looks at
 * the customer list, the story decider or the talk libraries. A missing asset therefore shows up
 * here as a null template or library.
 */
namespace Noctavel.Tests.Core;

/// <summary>The main scene as the game assembles it from the shipped assets.</summary>
public class ShippedSceneTests
{
    [Fact]
    public void TheWholeCastAndEveryFigureAreCataloguedWithTheirLibraries()
    {
        var host = new HeadlessHost().Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        var main = (MainSceneCR)host.Runtime.SceneRoot;
        host.Step();
        var list = main.Param.CustomerList;
        // Characters below Genta in the enum are left out, so a new value placed from Genta
        // upwards needs both a customer template and a UI template.
        foreach (var c in Enum.GetValues<CharactorType>().Where(c => c >= CharactorType.Genta))
        {
            var template = list.GetCustomerTemplate(c);
            Assert.NotNull(template);
            Assert.False(string.IsNullOrEmpty(template.Prototype.CustomerName));
            Assert.NotNull(list.GetCustomerOnUITemplate(c));
        }
        foreach (var f in Enum.GetValues<FigureType>().Where(f => f != FigureType.Nothing))
        {
            Assert.NotNull(list.GetFigureTemplate(f));
        }
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void ANewGameOffersOnlyTheTutorialRide()
    {
        var host = new HeadlessHost().Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        var main = (MainSceneCR)host.Runtime.SceneRoot;
        host.Step();
        var decider = main.Param.StoryInfoList.CustomerDecider;
        // Assert.Single also returns the one entry, whose passenger list must be Anna alone.
        var due = Assert.Single(decider.ListCS_InProgress);
        Assert.Equal(new[] { CharactorType.Anna }, due.CharactorTypes);
        Assert.Empty(decider.ListCS_Random);
    }

    [Fact]
    public void AnnaBoardsWithHerShippedLibrary()
    {
        var host = new HeadlessHost().Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        var main = (MainSceneCR)host.Runtime.SceneRoot;
        host.Step();
        main.CreateCustomer_Inside(CharactorType.Anna);
        var library = main.Param.TalkDataList.GetTalkDataBase(CharactorType.Anna);
        Assert.NotNull(library);
        Assert.NotNull(library.GetTalkData(TalkDataType.Colisioned));
    }
}
