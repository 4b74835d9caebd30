using Engine.Core;
using Game.Core;

namespace Game.UI;

/// <summary>The ready flags of the staged matchmaking's four seats: 1 red 1, 2 red 2, 3 blue 1, 4 blue 2.
/// They live for the run and are cleared only by <see cref="ResetState"/>.</summary>
public sealed class MatchService : Singleton<MatchService>
{
    public const string BadSeat = "传入的规则不对   只能传入1 2 3 4";

    public bool red1_Ready;
    public bool red2_Ready;
    public bool blue1_Ready;
    public bool blue2_Ready;

    public void SetPlayerReady(int player)
    {
        switch (player)
        {
            case 1:
                red1_Ready = true;
                break;
            case 2:
                red2_Ready = true;
                break;
            case 3:
                blue1_Ready = true;
                break;
            case 4:
                blue2_Ready = true;
                break;
            default:
                Log.Error(BadSeat);
                break;
        }
    }

    public void ResetState()
    {
        red1_Ready = false;
        red2_Ready = false;
        blue1_Ready = false;
        blue2_Ready = false;
    }
}
