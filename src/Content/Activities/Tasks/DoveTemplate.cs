/*
 * Sets up the dove scene by creating the actor first and then handing it to the task component,
 * along with a press area on the root and two marker points. All positions are local to the root,
 * so the whole scene moves with it.
 */
using System.Numerics;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Minigames;

namespace Content.Activities.Tasks;

/// <summary>"Tasks/Dove": a dove pecking crumbs by the road, the duck's SOS bubble, the spot the duck runs to.</summary>
public static class DoveTemplate
{
    public static readonly Template Template = new("Tasks/Dove", Build);

    public static void Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Name = "Dove task";
        var t = root.Transform;
        var dove = TaskParts.Actor(t, "Dove", "city_dove", TaskParts.AnimalsSheet, "idle_1", new Vector3(0.6f, 0f, 0f), 1.3f);
        var task = root.AddComponent<DoveTask>();
        task.Animation = dove;
        task.PressCollider = TaskParts.Press(root, new Vector2(0.6f, 0.6f), new Vector2(1.6f, 1.4f));
        task._hintPosition = TaskParts.Point(t, "Hint", new Vector3(0.7f, 0.7f, -0.5f));
        // At x -0.6 this stands 1.2 to the left of the dove at 0.6; move both together to keep
        // that gap.
        task._playerHelpPosition = TaskParts.Point(t, "Help position", new Vector3(-0.6f, 0f, 0f));
        task.DuckIdeaSprite = "idea_sos";
        task.IdeaSound = SoundsNames.SOS_cloud;
    }
}
