/*
 * Sets the animal cutscenes into the forest. Build reads a segment's finish and ground height and
 * lets a short-lived Stage run the one method for that index. Each method places its props,
 * creates its actor through Actor, fills in the animation settings and ends with Cutscene, which
 * hands the result to the segment. Positions are written in world space and made local by
 * subtracting the parent's position, which holds only while those parents are neither rotated nor
 * scaled.
 */
using System.Numerics;
using Content.Building;
using Corvani;
using Engine.Core.Objects;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;

namespace Content.Locations;

/// <summary>
/// The Forest's animals, one cutscene at the end of each of the segments 0 to 10: each takes the duck from the
/// segment's finish on into the next stretch. 0 the deer saws through a fallen log, 1 the duck runs over an icy
/// pond to the penguin, 2 a boat over the pond, 3 a spring mushroom up the cliff, 4 two monkeys over the river,
/// 5 the snake over the rock and down the step, 6 the sloth along its branch, 7 the octopus across the lake,
/// 8 the unicorn down the slope, 9 a boat dropped from the sky over the second pond, 10 the balloon over the
/// treetops to the last stretch.
/// </summary>
public static class ForestCutscenes
{
    public const string Sheet = "animals";
    /// <summary>
    /// The orders leave gaps around the duck: water at -4, branches at -3, animals at -2 and the
    /// resting boat at -1 relative to it, so all of these stay behind the duck.
    /// </summary>
    public const int BehindDuck = GameTemplates.DuckOrder - 2;
    public const int InFrontOfDuck = GameTemplates.DuckOrder + 2;
    public const int WaterOrder = GameTemplates.DuckOrder - 4;
    public const float TapDepth = -0.3f;

    public static void Build(LinearLocation location, LocationSegment segment, int index)
    {
        ArgumentNullException.ThrowIfNull(location);
        ArgumentNullException.ThrowIfNull(segment);
        // The finish is looked up before the switch, so the index must exist in Finishes even
        // where no cutscene is made for it.
        var x = ForestScene.Finishes[index];
        var y = ForestScene.GroundTop(x);
        var builder = new Stage(location, segment, index);
        // There is no default case: an index above 10 leaves the segment's CutsceneController
        // untouched.
        switch (index)
        {
            case 0: builder.Deer(x, y); break;
            case 1: builder.Penguin(x, y); break;
            case 2: builder.Boat(x, y, dropFromTop: false); break;
            case 3: builder.Spring(x, y); break;
            case 4: builder.Monkeys(x, y); break;
            case 5: builder.Snake(x, y); break;
            case 6: builder.Sloth(x, y); break;
            case 7: builder.Octopus(x, y); break;
            case 8: builder.Unicorn(x, y); break;
            case 9: builder.Boat(x, y, dropFromTop: true); break;
            case 10: builder.Balloon(x, y); break;
        }
    }

    /// <summary>Builds one segment's cutscene: its actor, the duck's seat on the actor's rig, the tap collider and the hint point.</summary>
    private sealed class Stage(LinearLocation location, LocationSegment segment, int index)
    {
        private Transform Root => location.Root;

        public void Deer(float x, float y)
        {
            // The tap box is centred 0.9 right of and 1.1 above the finish with sides of 2.2, so
            // it covers x - 0.2 to x + 2 and stands exactly on the ground.
            var actor = Actor<DeerActor>("Deer", "deer", new Vector3(x, y, 0f), BehindDuck, "duck", new Vector2(2.2f, 2.2f), new Vector2(0.9f, 1.1f), active: true);
            actor.AnimationsConfig = new() { ActionAnimation = "" };
            Cutscene(actor, new Vector3(x + 1.2f, y + 2.7f, 0f), 0, 0);
        }

        public void Penguin(float x, float y)
        {
            // The penguin stands on the far bank, 4.3 past the finish. The ice is centred between
            // the two and stretched by (4.3 + 0.6) / 4.2, about 1.17, the 0.6 letting it run on
            // under both banks.
            var pondRight = x + 4.3f;
            Prop("ice_pond", new Vector3((x + pondRight) / 2f, y + 0.12f, 0f), WaterOrder, new Vector2((pondRight - x + 0.6f) / 4.2f, 1f));
            var actor = Actor<PenguinActor>("Penguin", "penguin", new Vector3(pondRight, y, 0f), BehindDuck, null, new Vector2(1.2f, 1.5f), new Vector2(0f, 0.7f));
            actor.AnimationsConfig = new() { ActionAnimation = "", DisappearAnimation = "disappear" };
            Cutscene(actor, new Vector3(pondRight, y + 2.1f, 0f), 0, SoundsNames.Penguin_Move);
        }

        public void Boat(float x, float y, bool dropFromTop)
        {
            // With the finish at x the pond runs from x + 0.7 to x + 5.3, the swim from x + 1.6 to
            // x + 4.3, and the duck lands at x + 6.9. Change the width here and the later points
            // follow.
            var left = x + 0.7f;
            var right = left + 4.6f;
            var water = y - 0.12f;
            Prop("pond", new Vector3((left + right) / 2f, water - 0.05f, 0f), WaterOrder, new Vector2((right - left) / 5.2f, 1f));
            // Only the dropped boat's actor starts active; the other waits inactive while its
            // resting picture is already on the water.
            var actor = Actor<BoatActor>("Boat", "boat", new Vector3((left + right) / 2f, water, 0f), BehindDuck, null, new Vector2(4f, 1f), new Vector2(0f, 0.3f), active: dropFromTop);
            actor._dropFromTop = dropFromTop;
            // The three points are children of the actor though given in world space, so moving
            // the actor later carries them along.
            actor._startSwimPosition = Point("Swim start", actor.Transform, new Vector3(left + 0.9f, water - 0.15f, 0f));
            actor._endSwimPosition = Point("Swim end", actor.Transform, new Vector3(right - 1f, water - 0.15f, 0f));
            var ashore = right + 1.6f;
            actor._endJumpPosition = Point("Ashore", actor.Transform, new Vector3(ashore, ForestScene.GroundTop(ashore), 0f));
            // The resting boat: on the water by the near bank, or falling with the boat from the sky.
            var restAt = new Vector3(left + 0.9f, water + 0.15f, -0.02f);
            // The waiting boat hangs under the root, because under its inactive actor it would be
            // hidden too. The falling one hangs under the actor, and subtracting the actor's
            // position, depth included, keeps it at the same world point.
            var resting = WorldArt.Sprite(dropFromTop ? actor.Transform : Root, Sheet, "boat", dropFromTop ? restAt - actor.Transform.Position : restAt, BehindDuck + 1, 0.8f);
            actor._sprite = resting;
            actor.AnimationsConfig = new() { ActionAnimation = dropFromTop ? "action" : "", PlayerAnimation = "swim_boat" };
            // The hint is a child of the boat picture, so it stays above the boat wherever the
            // picture moves.
            Cutscene(actor, restAt + new Vector3(0f, 1.6f, 0f), SoundsNames.Boat_Release, SoundsNames.Boat_Move, hintParent: resting.Transform);
        }

        public void Spring(float x, float y)
        {
            // The mushroom pops up 2.19 under the duck and presses back down to the ground with it before the throw.
            var spot = new Vector3(x + 0.3f, y - SpringActor.PressedY, 0f);
            // A fixed node holds the mushroom at its local origin, so the actor's own movement is
            // measured from here. The hint hangs on this node as well and does not bounce with the
            // mushroom.
            var place = SceneNodes.Add("Spring mushroom place", Root, spot).Transform;
            var actor = Actor<SpringActor>("Spring mushroom", "spring_actor", spot, -1, "seat", new Vector2(1.8f, 1.4f), new Vector2(0f, 0.3f), parent: place);
            actor.AnimationsConfig = new() { PlayerAnimation = "jump", PlayerAnimationLoop = false, PlayerAnimationDelay = -1f };
            Cutscene(actor, new Vector3(x + 0.3f, y + 2.9f, 0f), SoundsNames.Trampoline_Release, SoundsNames.trampoline_move, hintParent: place);
        }

        public void Monkeys(float x, float y)
        {
            // The branch is centred at x + 6 and the monkeys stand at x + 2.3 and x + 9.1, one
            // toward each end of it.
            var branchY = y + 3.95f;
            Prop("branch", new Vector3(x + 6f, branchY, 0.1f), BehindDuck - 1, new Vector2(2.8f, 1f));
            var actor = Actor<MonkeysActor>("Monkeys", "monkey_1", new Vector3(x + 2.3f, y, 0f), InFrontOfDuck, "duck", new Vector2(1.4f, 2.2f), new Vector2(0f, 2.5f));
            // The second monkey is a child with its own rig but no collider or seat: taps and the
            // duck's slot belong to the first. Being a child, it also appears and hides with the
            // first.
            var second = SceneNodes.Add("Second monkey", actor.Transform, new Vector3(6.8f, 0f, 0f));
            actor.Animation2 = WorldArt.Rigged(second, "monkey_2", Sheet, "", InFrontOfDuck);
            actor.AnimationsConfig = new() { AppearAnimation = "appear_1", IdleAnimation = "idle_1", ActionAnimation = "action_1", PlayerAnimation = "hang" };
            Cutscene(actor, new Vector3(x + 2.3f, y + 1.5f, 0f), SoundsNames.Monkey_Release, SoundsNames.Monkey_Move);
        }

        public void Snake(float x, float y)
        {
            var actor = Actor<SnakeActor>("Snake", "snake", new Vector3(x + 0.5f, y, 0f), BehindDuck, null, new Vector2(2.8f, 1.2f), new Vector2(0f, 0.5f), active: true);
            // The node that follows the back bone goes into _duckRoot, so no seat bone is passed
            // to Actor and DuckSlot is not set here.
            var back = SceneNodes.Add("Snake's back", actor.Transform, Vector3.Zero);
            Follow(back, actor.Animation!, "back");
            actor._duckRoot = back.Transform;
            var end = x + 12.5f;
            // The end takes the ground height at its own x, which brings the duck down the step.
            // It hangs under the root, so it stays put when the snake moves.
            actor._endSwimPosition = Point("Slide end", Root, new Vector3(end, ForestScene.GroundTop(end), 0f));
            actor.AnimationsConfig = new() { ActionAnimation = "", PlayerAnimation = "ride", DisappearAnimation = "disappear" };
            Cutscene(actor, new Vector3(x + 0.5f, y + 2f, 0f), SoundsNames.Snake_Release, SoundsNames.Snake_Move_v2, hintParent: actor.Transform);
        }

        public void Sloth(float x, float y)
        {
            Prop("branch", new Vector3(x + 4.4f, y + 4.55f, 0.1f), BehindDuck - 1, new Vector2(2.4f, 1f));
            // The tap box lies well above the ground, from y + 2 to y + 4, where the sloth hangs
            // under its branch at y + 4.55.
            var actor = Actor<SlothActor>("Sloth", "sloth", new Vector3(x + 1f, y, 0f), BehindDuck, "duck", new Vector2(1.6f, 2f), new Vector2(1f, 3f), active: true);
            actor.AnimationsConfig = new() { PlayerAnimation = "hold_on" };
            Cutscene(actor, new Vector3(x + 2f, y + 1.4f, 0f), SoundsNames.Sloth_Release, SoundsNames.Sloth_Move);
        }

        public void Octopus(float x, float y)
        {
            Prop("pond", new Vector3(x + 2.3f, y - 0.15f, 0f), WaterOrder, new Vector2(0.72f, 1f));
            // The octopus sits 0.1 below the bank's height in the middle of the pond and stays
            // inactive until its cutscene needs it.
            var actor = Actor<OctopusActor>("Octopus", "octopus", new Vector3(x + 2.3f, y - 0.1f, 0f), BehindDuck, "duck", new Vector2(1.6f, 1.8f), new Vector2(0f, 1.2f));
            actor.AnimationsConfig = new() { PlayerAnimation = "hang", PlayerAnimationDelay = 0.6f };
            Cutscene(actor, new Vector3(x + 2.3f, y + 3.2f, 0f), SoundsNames.Squid_Release, SoundsNames.Squid_Move);
        }

        public void Unicorn(float x, float y)
        {
            // The plain CutsceneActor is enough here: the ride comes from the rig's "duck" bone
            // and the settings below, with no movement code of its own.
            var actor = Actor<CutsceneActor>("Unicorn", "unicorn", new Vector3(x, y, 0f), BehindDuck, "duck", new Vector2(2.2f, 2.2f), new Vector2(1.3f, 1.2f));
            actor.AnimationsConfig = new() { PlayerAnimation = "ride", DisappearAnimation = "disappear" };
            Cutscene(actor, new Vector3(x + 2.3f, y + 2.8f, 0f), SoundsNames.Unicorn_Release, SoundsNames.Magic_Loop);
        }

        public void Balloon(float x, float y)
        {
            var actor = Actor<AirbaloonActor>("Balloon", "airballoon", new Vector3(x, y, 0f), BehindDuck, "seat", new Vector2(2f, 3.4f), new Vector2(0f, 1.9f), active: true);
            // Actor passes the rig an empty animation name, so the idle loop of this balloon,
            // visible from the start, has to be started here.
            actor.Animation!.SetAnimation(0, "idle", true);
            // The basket's front hides the duck's legs; it flies with the balloon.
            WorldArt.Sprite(actor.Transform, Sheet, "balloon_basket", new Vector3(0f, 0.3f, -0.05f), InFrontOfDuck).Scale = new Vector3(1f, 0.62f, 1f);
            // The landing is tied to the portal rather than to the finish. The path runs steadily
            // rightward only while this point lies more than 3.8 past the finish, as its fourth
            // point is land - 0.6 and its third x + 3.2.
            var land = ForestScene.PortalX - 5f;
            actor.Path = [new Vector3(x, y + 0.2f, 0f), new Vector3(x + 1.6f, y + 2.4f, 0f), new Vector3(x + 3.2f, y + 3.1f, 0f), new Vector3(land - 0.6f, y + 1.8f, 0f), new Vector3(land, ForestScene.GroundTop(land) + 0.2f, 0f)];
            actor.AnimationsConfig = new() { DisappearAnimation = "disappear" };
            Cutscene(actor, new Vector3(x, y + 4.4f, 0f), 0, SoundsNames.Balloon_Move, hintParent: actor.Transform);
        }

        /// <summary>
        /// Creates the parts every animal shares. A seat bone gives the actor a DuckSlot that
        /// follows the rig; with null the slot is left unset and the caller supplies another way to
        /// carry the duck.
        /// </summary>
        private T Actor<T>(string name, string rig, Vector3 at, int order, string? seatBone, Vector2 tapSize, Vector2 tapOffset, bool active = false, Transform? parent = null)
            where T : CutsceneActor, new()
        {
            parent ??= Root;
            // Just in front of the ground, so that a tap on an animal standing by a rock reaches the animal.
            var obj = SceneNodes.Add(name, parent, (at - parent.Position) with { Z = TapDepth });
            var skeleton = WorldArt.Rigged(obj, rig, Sheet, "", order);
            var tap = obj.AddComponent<BoxCollider2D>();
            tap.IsTrigger = true;
            tap.Size = tapSize;
            tap.Offset = tapOffset;
            // The box starts disabled, so the animal takes no taps until the collider handed to
            // the actor is enabled.
            tap.Enabled = false;
            var actor = obj.AddComponent<T>();
            actor._collider = tap;
            actor.Animation = skeleton;
            if (seatBone is not null)
            {
                var seat = SceneNodes.Add("Duck slot", obj.Transform, Vector3.Zero);
                Follow(seat, skeleton, seatBone);
                actor.DuckSlot = seat.Transform;
            }
            // Done last, once the components and the seat are in place, so an inactive actor is
            // switched off complete.
            obj.SetActive(active);
            return actor;
        }

        /// <summary>
        /// Call this after the actor stands at its final place, since the cutscene node copies that
        /// position. Without a hint parent the hint hangs on the root and stays still; with one it
        /// moves along with that object.
        /// </summary>
        private void Cutscene(CutsceneActor actor, Vector3 hintAt, int appearSound, int actionSound, Transform? hintParent = null)
        {
            var cutscene = SceneNodes.Add("Cutscene " + index, segment.Transform, actor.Transform.Position - segment.Transform.Position).AddComponent<Cutscene>();
            cutscene.AssistantCharacter = actor;
            cutscene.AppearSound = appearSound;
            cutscene.ActionSound = actionSound;
            var hintRoot = hintParent ?? Root;
            cutscene._hintPosition = SceneNodes.Add("Hint", hintRoot, hintAt - hintRoot.Position).Transform;
            segment.CutsceneController = cutscene;
        }

        private void Prop(string sprite, Vector3 at, int order, Vector2 scale) =>
            WorldArt.Sprite(Root, Sheet, sprite, at, order).Scale = new Vector3(scale.X, scale.Y, 1f);

        /// <summary>
        /// Sets the world position after attaching, so the parent's own place and depth do not
        /// shift the point: under the boat's actor at depth -0.3 it still lies at world depth 0.
        /// </summary>
        private static Transform Point(string name, Transform parent, Vector3 world)
        {
            var point = SceneNodes.Add(name, parent, Vector3.Zero).Transform;
            point.Position = world;
            return point;
        }

        /// <summary>
        /// The bone is given by name, so it must match a bone in the rig for the object to be
        /// carried along with it.
        /// </summary>
        private static void Follow(SceneObject obj, SkeletonAnimation skeleton, string bone)
        {
            var follower = obj.AddComponent<BoneFollower>();
            follower.Animation = skeleton;
            follower.BoneName = bone;
        }
    }
}
