namespace Game.UI;

/// <summary>The layer a panel is created under. The value names are the object names of the layer
/// roots under the interface canvas; the roots' order in the scene is the drawing order.</summary>
public enum PanelType
{
    UI = 0,
    Menu = 1,
    Dialog = 2,
    None = 3,
}
