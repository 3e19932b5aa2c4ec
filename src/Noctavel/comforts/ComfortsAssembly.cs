namespace Noctavel.Comforts;

/// <summary>
/// Builds the comforts into the main scene: the reader beside the conversation runner, and the comforts' canvas
/// (over every panel, under the notice cards) with the pause card, count-in, history, settings screen, key card,
/// history button and the hidden interface's catcher; a receiver on the main scene object lets the garage's
/// settings menu open the settings screen.
/// </summary>
public static class ComfortsAssembly
{
    /// <summary>Over the interface's panels and talk layers, under the notice board.</summary>
    public const int SORTING_ORDER = 60;

    public static ComfortsCR Build(MainSceneCR main)
    {
        var p = main.Param;
        var scene = main.GameObject.Scene;
        var reader = scene.CreateObject("Reader").AddComponent(new ReaderCR { Runner = p.FukidashiManager, Cast = p.CustomerList });

        var root = scene.CreateObject("Comforts");
        root.RunsWhileFrozen = true;
        root.AddComponent(new Canvas { SortingOrder = SORTING_ORDER });
        var area = root.CreateChild("PanelSafeArea");
        area.AddComponent<RectTransform>().Stretch();
        area.AddComponent<SetCanvasBounds>();

        var comforts = root.AddComponent(new ComfortsCR { Main = main, Reader = reader });
        ComfortsTemplates.Fill(comforts, area);
        main.GameObject.AddComponent(new MainScene_ComfortsCR { Comforts = comforts });
        return comforts;
    }
}

/// <summary>What the main scene's panels ask of the comforts.</summary>
public interface IReceiveComfortsEvent
{
    /// <summary>The garage's settings menu opens the settings screen.</summary>
    void PanelPlayerSettings_Appear();
}

/// <summary>The main scene object's side of <see cref="IReceiveComfortsEvent"/>, handing it to the comforts.</summary>
public sealed class MainScene_ComfortsCR : Component, IReceiveComfortsEvent
{
    public ComfortsCR Comforts { get; set; }

    public void PanelPlayerSettings_Appear() => Comforts?.OpenSettingsFromGarage();
}
