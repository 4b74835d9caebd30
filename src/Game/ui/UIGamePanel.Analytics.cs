using System.Globalization;
using Game.Core;
using Game.Match;
using Game.Meta;

namespace Game.UI;

// The end-of-match analytics event, sent when the script asks for it.
public partial class UIGamePanel
{
    /// <summary>The battle-map event with the running match's counters and the three worn items;
    /// <paramref name="result"/>, <paramref name="score"/> and <paramref name="star"/> are the script's texts.</summary>
    public void SendEvent(string result, string score, string star)
    {
        var data = GameManager.Instance.matchData;
        var equipment = EquipmentService.Instance;
        CollectInfoEvent.SendEvent(EventType.brelna_game_battlemap,
            "battletype", "2V2",
            "battleresult", "3",
            "result", result,
            "score", score,
            "star", star,
            "killCount", Text(data.killCount),
            "blueScore", Text(data.blueScore),
            "redScore", Text(data.redScore),
            "vertigoCount", Text(data.vertigoCount),
            "enterBallCount", Text(data.enterBallCount),
            "equipid1", Text(equipment.GetUsedEquipID("Cap")),
            "equipid2", Text(equipment.GetUsedEquipID("Cloth")),
            "equipid3", Text(equipment.GetUsedEquipID("Shose")));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
