namespace Noctavel.Garage;

/// <summary>The garage controller.</summary>
public class MainScene_GarageEventCR : Component
{

    /// <summary>How many times the garage's main menu was asked for.</summary>
    public int MainMenuCount { get; private set; }

    /// <summary>Opens the garage's main menu.</summary>
    public virtual void MainMenu() => MainMenuCount++;
}
