namespace Game.UI;

/// <summary>How long a closed panel lives on before the panel manager destroys it, counted in
/// lifetime checks of about one second of scaled time each.</summary>
public enum PanelLife
{
    OneMinute = 0,
    ThreeMinute = 1,
    FiveMinute = 2,
    Permanent = 3,
}
