/*
 * Supplies a single skeleton definition, held as JSON text, so that tests can assert against a rig
 * whose numbers they know. Data passes the constant to RigLoader.Parse at each call and caches
 * nothing here. The parts of the text refer to each other by name, so a renamed bone, slot or
 * attachment must be changed wherever it is used.
 */
using Engine.Motion.Skeletal;

namespace Engine.Tests.Motion.Skeletal;

/// <summary>A small rig: root → body → arm; "walk" (1 s, looping, "step" at 0.25 and 0.75), "jump" (0.6 s) and "wave" (0.5 s).</summary>
internal static class TestRig
{
    /// <summary>
    /// Times 0 and 0.6 of "jump" place an event on each end of its duration, and its attachment
    /// changes from hand to fist at 0.3. The "pink" skin names just the torso, so the arm has no
    /// entry there.
    /// </summary>
    public const string Json = """
    {
      "name": "tester", "atlas": "testers",
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "y": 1 },
        { "name": "arm", "parent": "body", "x": 0.5, "rotation": 90 }
      ],
      "slots": [
        { "name": "body", "bone": "body", "attachment": "torso" },
        { "name": "arm", "bone": "arm", "attachment": "hand", "color": "ffffff80" }
      ],
      "skins": {
        "default": { "body": { "torso": { "sprite": "torso_plain" } }, "arm": { "hand": { "sprite": "hand", "x": 0.2 }, "fist": {} } },
        "pink": { "body": { "torso": { "sprite": "torso_pink" } } }
      },
      "animations": {
        "walk": {
          "duration": 1,
          "bones": { "body": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 0, "y": 0.2 }, { "time": 1, "x": 0, "y": 0 } ] } },
          "events": [ { "time": 0.25, "name": "step" }, { "time": 0.75, "name": "step", "int": 2 } ]
        },
        "jump": {
          "duration": 0.6,
          "bones": { "arm": { "rotate": [ { "time": 0, "value": 0 }, { "time": 0.6, "value": 60 } ] } },
          "slots": { "arm": { "attachment": [ { "time": 0, "name": "hand" }, { "time": 0.3, "name": "fist" } ] } },
          "events": [ { "time": 0, "name": "lift" }, { "time": 0.6, "name": "land" } ]
        },
        "wave": { "duration": 0.5, "bones": { "arm": { "scale": [ { "time": 0, "x": 2, "y": 1 } ] } } }
      }
    }
    """;

    public static SkeletonData Data() => RigLoader.Parse(Json);
}
