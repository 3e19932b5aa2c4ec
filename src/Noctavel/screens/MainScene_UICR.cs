namespace Noctavel.Screens;

/// <summary>The UI flow controller: the panel registry, reserved panels and the pop-up queue.</summary>
public class MainScene_UICR : Component
{
}
