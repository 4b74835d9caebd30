/*
 * Cross-checks the configuration tables against each other and against fixed counts, and records
 * each broken rule as text. Run goes through the tables group by group; the group methods state
 * their rules through Sequence, Unique, Reward and Require, which lead to one shared problems
 * list. A broken rule does not stop the run, so a single pass gathers the findings of all groups.
 * The tables must be filled before the object is built, because the id sets are taken at
 * construction.
 */
using System.Globalization;

namespace Game.Meta;

public static partial class ConfigValidator
{
    /// <summary>
    /// Findings are appended to the caller's list, which is not cleared here, so a second Run would
    /// report the same problems again.
    /// </summary>
    private sealed class Checks(Set set, List<string> problems)
    {
        /// <summary>
        /// Copied once for quick reference look-ups. Duplicate ids collapse in a set, so Unique and
        /// Sequence examine the lists instead.
        /// </summary>
        private readonly HashSet<int> _equipment = [.. set.Equipment.EquipmentConfig_DefaultConfigList.Select(r => r.id)];
        private readonly HashSet<int> _goods = [.. set.Goods.GoodsConfig_DefaultConfigList.Select(r => r.id)];
        private readonly HashSet<int> _skills = [.. set.Skill.SkillConfig_DefaultConfigList.Select(r => r.id)];

        public void Run()
        {
            CheckEquipment();
            CheckChests();
            CheckPlayer();
            CheckRewards();
            CheckTexts();
            Unique("CharacterConfig", set.Character.CharacterConfig_DefaultConfigList.Select(r => r.id));
            Require("CharacterConfig", set.Character.CharacterConfig_DefaultConfigList.Any(r => r.id == 1), "character 1 (granted on a new save) is missing");
            Unique("GoodsConfig", set.Goods.GoodsConfig_DefaultConfigList.Select(r => r.id));
            Unique("GuideConfig", set.Guide.GuideConfig_DefaultConfigList.Select(r => r.id));
            Unique("MissionConfig", set.Mission.MissionConfig_DefaultConfigList.Select(r => r.id));
            Unique("TryConfig", set.Try.TryConfig_DefaultConfigList.Select(r => r.id));
            // An exact sequence also rules out duplicates, so this table needs no Unique call.
            Sequence("SkillConfig", set.Skill.SkillConfig_DefaultConfigList.Select(r => r.id), 1, SkillCount);
        }

        private void CheckEquipment()
        {
            const string asset = "EquipmentConfig";
            var items = set.Equipment.EquipmentConfig_DefaultConfigList;
            // Each suit takes three consecutive ids, hence 3 * SuitCount rows without gaps.
            Sequence(asset, items.Select(r => r.id), FirstEquipmentId, FirstEquipmentId + 3 * SuitCount - 1);
            foreach (var item in items)
            {
                // Zero-based position in the table: offset 4 gives suit 4 / 3 + 1 = 2 and slot 4 %
                // 3 = 1.
                var offset = item.id - FirstEquipmentId;
                Require(asset, item.parentID == offset / 3 + 1, $"item {item.id} belongs to suit {offset / 3 + 1}, not {item.parentID}");
                // An id below FirstEquipmentId has a negative offset, and % keeps the sign. Adding
                // 3 and reducing again keeps the index in 0 to 2: offset -1 gives slot 2 instead
                // of an index exception.
                Require(asset, item.type == SlotTypes[((offset % 3) + 3) % 3], $"item {item.id} must be of type {SlotTypes[((offset % 3) + 3) % 3]}, not '{item.type}'");
                Require(asset, EquipmentQualities.Contains(item.quality), $"item {item.id} has quality '{item.quality}'");
                Require(asset, item.level >= 1 && item.level <= item.maxLevel, $"item {item.id} starts at level {item.level} of {item.maxLevel}");
                // Rows are keyed by the level reached, so the starting level needs none: an item
                // going from 1 to 3 needs rows for 2 and 3.
                for (var level = item.level + 1; level <= item.maxLevel; level++)
                {
                    var key = LevelId(item.id, level);
                    Require(asset, set.Equipment.EquipmentLevelConfig_DefaultConfigList.Any(r => r.id == key), $"no level cost for {key}");
                    Require(asset, set.Equipment.EquipGrowUpConfig_DefaultConfigList.Any(r => r.id == key), $"no growth for {key}");
                }
                // Comparing the two booleans catches both mismatches, a special item without a
                // buff row and a buff row for an ordinary item.
                Require(asset, set.Equipment.EquipSpecialConfig_DefaultConfigList.Any(r => r.id == item.id) == item.isSpecial,
                    $"item {item.id} {(item.isSpecial ? "carries a special buff without a buff row" : "has a buff row but is not special")}");
            }
            // The loop above finds items lacking rows; this one goes the other way and finds rows
            // that belong to no item.
            foreach (var (name, ids) in new[]
                     {
                         ("level cost", set.Equipment.EquipmentLevelConfig_DefaultConfigList.Select(r => r.id)),
                         ("growth", set.Equipment.EquipGrowUpConfig_DefaultConfigList.Select(r => r.id)),
                     })
            {
                Unique(asset, ids);
                foreach (var id in ids)
                    Require(asset, EquipmentService.TrySplitLevelId(id, out var equipment, out _) && _equipment.Contains(equipment),
                        $"{name} row '{id}' does not name a configured item and a level");
            }
            Unique(asset, set.Equipment.EquipSpecialConfig_DefaultConfigList.Select(r => r.id));
            foreach (var buff in set.Equipment.EquipSpecialConfig_DefaultConfigList)
            {
                Require(asset, BuffTypes.Contains(buff.buffType), $"buff of item {buff.id} has type '{buff.buffType}'");
                Require(asset, buff.triggerOdds is >= 0 and <= 100, $"buff of item {buff.id} triggers at {buff.triggerOdds} per cent");
            }
        }

        private void CheckChests()
        {
            const string asset = "TreasureChestConfig";
            var rows = set.Chest.TreasureChestConfig_DefaultConfigList;
            Unique(asset, rows.Select(r => r.quality));
            // The enumeration drives the loop, so a new ChestQuality member requires both a chest
            // row and a goods row.
            foreach (var quality in Enum.GetNames<ChestQuality>())
            {
                var found = rows.Where(r => r.quality == quality).ToList();
                Require(asset, found.Count == 1, $"no row for quality {quality}");
                Require("GoodsConfig", set.Goods.GoodsConfig_DefaultConfigList.Any(g => g.type == quality), $"no goods row for chest quality {quality}");
                // Without a row the range checks below have nothing to read; with duplicates they
                // look at the first.
                if (found.Count == 0)
                    continue;
                var row = found[0];
                Require(asset, row.Rlow >= (quality == "SSSR" ? 1 : 2), $"{quality}: Rlow {row.Rlow} cannot be split in two");
                if (quality is "SSR" or "SSSR")
                    Require(asset, row.SRLow >= 2, $"{quality}: SRLow {row.SRLow} cannot be split in two");
                Require(asset, row.CoinLow >= 0 && row.CoinLow <= row.CoinHigh, $"{quality}: coins {row.CoinLow} to {row.CoinHigh}");
                Require(asset, row.ExtraProbability is >= 0 and <= 1, $"{quality}: extra chance {row.ExtraProbability}");
            }
            foreach (var card in set.Chest.AdsCardConfig_DefaultConfigList)
            {
                Require(asset, _equipment.Contains(card.id), $"advert card {card.id} is no configured item");
                // The average may equal either bound: counts 2..2..5 pass, 2..6..5 fail.
                Require(asset, card.weight > 0 && card.lowNum <= card.avg && card.avg <= card.highNum, $"advert card {card.id} has weight {card.weight}, counts {card.lowNum}..{card.avg}..{card.highNum}");
            }
            // Enum.TryParse also accepts numeric text such as "1", so numbers are refused
            // separately and the quality has to be a name.
            foreach (var row in set.Other.GameResultRewardConfig_DefaultConfigList)
                Require("OtherConfig", Enum.TryParse<ChestQuality>(row.quality, out _) && !int.TryParse(row.quality, out _),
                    $"result chest for match {row.playGameCount} has quality '{row.quality}'");
            Unique("OtherConfig", set.Other.GameResultRewardConfig_DefaultConfigList.Select(r => r.playGameCount));
        }

        private void CheckPlayer()
        {
            const string asset = "PlayerConfig";
            Sequence(asset, set.Player.PlayerLevelConfig_DefaultConfigList.Select(r => r.level), 1, MaxPlayerLevel);
            // Level 1 is exempt from both rules below.
            foreach (var row in set.Player.PlayerLevelConfig_DefaultConfigList.Where(r => r.level > 1))
            {
                Require(asset, row.needExp > 0, $"level {row.level} needs {row.needExp} experience");
                // A reward count of 0 means no reward, so the goods id is then not looked up.
                Require(asset, row.rewardNum == 0 || _goods.Contains(row.reward), $"level {row.level} rewards goods {row.reward}, which is not configured");
            }
            var points = set.Player.AttributePointConfig_DefaultConfigList;
            // The last value follows from the row count: four rows must read 0, 1, 2, 3, and an
            // empty table passes.
            Sequence(asset, points.Select(r => r.pointCount), 0, points.Count - 1);
        }

        private void CheckRewards()
        {
            Sequence("SignConfig", set.Sign.SignConfig_DefaultConfigList.Select(r => r.id), 1, SignDays);
            foreach (var row in set.Sign.SignConfig_DefaultConfigList)
                Reward("SignConfig", $"day {row.id}", row.type, row.rewardID);
            var honours = set.Honor.HonorConfig_DefaultConfigList;
            Sequence("HonorConfig", honours.Select(r => r.id), 1, honours.Count);
            // Starts at the second row to compare neighbours; equal trophy counts fail too.
            for (var i = 1; i < honours.Count; i++)
                Require("HonorConfig", honours[i].needTrophy > honours[i - 1].needTrophy, $"honour {honours[i].id} needs no more trophies than the one before");
            foreach (var row in honours)
                Reward("HonorConfig", $"honour {row.id}", row.type, row.rewardID);
            Sequence("LimitTimeReward", set.LimitTime.LimitTimeRewardConfig_DefaultConfigList.Select(r => r.id), 1, LimitedTimeSteps);
            foreach (var row in set.LimitTime.LimitTimeRewardConfig_DefaultConfigList)
                Require("LimitTimeReward", _goods.Contains(row.rewardID) || _equipment.Contains(row.rewardID), $"step {row.id} rewards {row.rewardID}, neither goods nor an item");
        }

        private void CheckTexts()
        {
            Require("NPCConfig", set.Npc.NPC_Adj_DefaultConfigList.Count > 0 && set.Npc.NPC_Name_DefaultConfigList.Count > 0, "a name needs at least one adjective and one name");
            Require("OtherConfig", set.Other.MatchResultWordConfig_DefaultConfigList.Count > 0, "no match-result words");
            Unique("GameGuideConfig", set.GameGuide.GameGuideConfig_DefaultConfigList.Select(r => r.Des));
            Unique("GameGuideConfig", set.GameGuide.GameGuideConfig_DefaultConfigList.Select(r => r.id));
        }

        /// <summary>
        /// The type selects the table in which the id must exist. Matching is case-sensitive, and a
        /// null or unknown type counts as not configured.
        /// </summary>
        private void Reward(string asset, string what, string? type, int id)
        {
            var known = type switch
            {
                "equip" => _equipment.Contains(id),
                "skill" => _skills.Contains(id),
                "Coin" or "diamond" or "chest" => _goods.Contains(id),
                _ => false,
            };
            Require(asset, known, $"{what} rewards '{type}' {id}, which is not configured");
        }

        /// <summary>
        /// Compares the whole list in order, so a gap, duplicate, swap or extra row yields one
        /// finding. From 1 to 7 the count is 7 - 1 + 1 = 7; Math.Max stops a negative count from
        /// making Enumerable.Range throw.
        /// </summary>
        private void Sequence(string asset, IEnumerable<int> ids, int first, int last)
        {
            var list = ids.ToList();
            Require(asset, list.SequenceEqual(Enumerable.Range(first, Math.Max(0, last - first + 1))), $"ids must run from {first} to {last} in order");
        }

        /// <summary>
        /// Reports a repeated key once, however often it occurs: 3, 3, 3 adds one problem.
        /// </summary>
        private void Unique<T>(string asset, IEnumerable<T> keys)
        {
            foreach (var key in keys.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key))
                problems.Add($"{ConfigAsset.PathOf(asset)}: key '{key}' appears more than once.");
        }

        /// <summary>
        /// Callers build the problem text even when the condition holds, so its expressions must
        /// not throw for valid rows. The final full stop is added here.
        /// </summary>
        private void Require(string asset, bool condition, string problem)
        {
            if (!condition)
                problems.Add($"{ConfigAsset.PathOf(asset)}: {problem}.");
        }

        /// <summary>
        /// Level rows use this key form, for example 12 and 3 give "12_3"; it has to agree with
        /// what EquipmentService.TrySplitLevelId accepts.
        /// </summary>
        private static string LevelId(int id, int level) => string.Create(CultureInfo.InvariantCulture, $"{id}_{level}");
    }
}
