/*
 * Provides the JSON controller that most of the animator tests run on, and a helper that parses it
 * or a JSON text given by the caller. Attack and a SkillID above 0 can interrupt any state,
 * whereas Run only leads from Idle to Move and back. Attack_R leaves by itself when its clip ends,
 * but Skill stays until SkillID is 0 again.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>
/// AnimatorTests computes its expected event times, angles and blend length from the clip lengths
/// and keys below, so changing one of them means changing those numbers too.
/// </summary>
internal static class Controllers
{
    /// <summary>Idle loops; "Attack" plays a 1.2 s clip and goes back to Idle at its end; "Run" blends by "Speed".</summary>
    public const string Character = """
        {
          "parameters": [
            { "name": "Attack", "type": "Trigger" },
            { "name": "Run", "type": "Bool" },
            { "name": "Speed", "type": "Float", "default": 0 },
            { "name": "SkillID", "type": "Int" }
          ],
          "clips": [
            { "name": "Idle", "length": 1.0, "loop": true },
            { "name": "Attack_R", "length": 1.2 },
            { "name": "Walk", "length": 1.0, "loop": true,
              "curves": [ { "path": "Body", "property": "Rotation", "keys": [[0, 0, 0, 0], [1, 0, 90, 0]] } ] },
            { "name": "Sprint", "length": 0.5, "loop": true,
              "curves": [ { "path": "Body", "property": "Rotation", "keys": [[0, 0, 0, 0], [0.5, 0, 90, 0]] } ] },
            { "name": "Skill", "length": 2.0 }
          ],
          "layers": [ {
            "name": "Base",
            "defaultState": "Idle",
            "states": [
              { "name": "Idle", "clip": "Idle", "transitions": [ { "to": "Move", "conditions": [ { "parameter": "Run", "mode": "If" } ] } ] },
              { "name": "Attack_R", "clip": "Attack_R", "transitions": [ { "to": "Idle", "exitTime": 1 } ] },
              { "name": "Move", "blend": { "parameter": "Speed", "motions": [ { "clip": "Walk", "threshold": 0 }, { "clip": "Sprint", "threshold": 1 } ] },
                "transitions": [ { "to": "Idle", "conditions": [ { "parameter": "Run", "mode": "IfNot" } ] } ] },
              { "name": "Skill", "clip": "Skill", "transitions": [ { "to": "Idle", "conditions": [ { "parameter": "SkillID", "mode": "Equals", "threshold": 0 } ] } ] }
            ],
            "anyState": [
              { "to": "Attack_R", "conditions": [ { "parameter": "Attack", "mode": "If" } ] },
              { "to": "Skill", "conditions": [ { "parameter": "SkillID", "mode": "Greater", "threshold": 0 } ] }
            ]
          } ]
        }
        """;

    /// <summary>
    /// Keeps no result between calls, so a test that adds events to clips works on what its own
    /// call returned. The fixed path is only the name handed to the parser.
    /// </summary>
    public static AnimatorController Parse(string json = Character) => AnimatorController.Parse(json, "Test/Character.controller");
}
