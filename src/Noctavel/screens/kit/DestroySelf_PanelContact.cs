namespace Noctavel.Screens;

/// <summary>Removes the contact page; bound to the end of its closing animation.</summary>
public class DestroySelf_PanelContact : Component
{
    /// <summary>The contact page's object; this object when unset.</summary>
    public SceneObject PanelContact { get; set; }

    public void DestroySelf() => (PanelContact ?? GameObject).Destroy();
}
