using System.Numerics;
using Content.Building;
using Content.UI;
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Mathematics;

namespace Content.Locations;

/// <summary>
/// Builds an endless location: the world camera (with the full-screen tap area and the task panel at the top of
/// the view), the <see cref="EndlessLocationController"/> with its target list, the duck from its template, a row
/// of segments <see cref="SegmentWidth"/> wide with their end points, and parallax bands. <see cref="Finish"/>
/// hands the segments over and starts the location.
/// </summary>
public sealed class EndlessLocation
{
    public const float SegmentWidth = 16f;
    public const int PanelOrder = 200;
    public const float PanelHiddenX = -12f;

    /// <summary>Where the task panel sits, between the play page's camp button and its coins.</summary>
    public const float PanelX = -2.2f;
    public const float CounterSpacing = 1.25f;

    private readonly SceneObject _root;
    private readonly List<EndlessLocationSegment> _segments = [];

    public EndlessLocation(string name, Color sky, Template duck, Vector2 verticalBounds, string[] targets, string targetSheet, Func<string, string> targetIcon)
    {
        ArgumentNullException.ThrowIfNull(duck);
        ArgumentNullException.ThrowIfNull(targets);
        ArgumentNullException.ThrowIfNull(targetIcon);
        LinearLocation.PrepareOnItsOwn();
        Camera = LinearLocation.BuildCamera(sky, 0f);
        _root = SceneNodes.Add(name);
        _root.SetActive(false);
        Controller = _root.AddComponent<EndlessLocationController>();
        Controller.LocationName = name;
        Controller.MainCamera = Camera.GetComponent<Engine.Drawing.Kit.KitCamera>();
        Controller._verticalBounds = verticalBounds;
        Controller._targetItemSprites = [.. targets];
        Player = duck.Instantiate().GetComponent<PlayerController>()!;
        Controller.Player = Player;
        switch (Player)
        {
            case FlyingPlayerController plane:
                plane._locationController = Controller;
                plane.VerticalBounds = verticalBounds;
                break;
            case DivePlayerController diver:
                diver._locationController = Controller;
                break;
        }
        BuildTaskPanel(targets, targetSheet, targetIcon);
    }

    public Engine.Drawing.Camera Camera { get; }

    public EndlessLocationController Controller { get; }

    public PlayerController Player { get; }

    public Transform Root => _root.Transform;

    /// <summary>The next segment of the row, of the kind <typeparamref name="T"/>, with its end point one width to the right.</summary>
    public T Segment<T>() where T : EndlessLocationSegment, new()
    {
        var index = _segments.Count;
        var obj = SceneNodes.Add("Segment " + index, Root, new Vector3(index * SegmentWidth, 0f, 0f));
        var segment = obj.AddComponent<T>();
        segment.EndPoint = SceneNodes.Add("End", obj.Transform, new Vector3(SegmentWidth, 0f, 0f)).Transform;
        _segments.Add(segment);
        return segment;
    }

    /// <summary>A sprite of a segment's own scenery, moved with it.</summary>
    public static void Prop(EndlessLocationSegment segment, string sheet, string sprite, float x, float y, int order, float scale = 1f, float z = 1f) =>
        WorldArt.Sprite(segment.Transform, sheet, sprite, new Vector3(x, y, z), order, scale);

    public Parallax Band(string sheet, string sprite, float factor, float y, float tileWidth, int order, int copies = 4, float scale = 1f, float z = 5f) =>
        LinearLocation.Band(Root, sheet, sprite, factor, y, tileWidth, order, copies, scale, z);

    /// <summary>Hands the segments over in left-to-right order and starts the location.</summary>
    public void Finish()
    {
        Controller._segmentsList = [.. _segments];
        _root.SetActive(true);
    }

    /// <summary>The task panel: a pill at the top of the view with each target's picture and its "0/5" counter; it slides in when the duck arrives.</summary>
    private void BuildTaskPanel(string[] targets, string sheet, Func<string, string> icon)
    {
        var anchor = SceneNodes.Add("Task panel anchor", Camera.Transform, new Vector3(PanelX, LinearLocation.ViewHalfHeight - 0.72f, 10f));
        var panel = SceneNodes.Add("Task panel", anchor.Transform, new Vector3(PanelHiddenX, 0f, 0f));
        var width = (targets.Length * CounterSpacing) + 0.5f;
        UiSheet.Card(panel.Transform, "Background", "pill", Vector3.Zero, new Vector2(width, 1.1f), PanelOrder);
        var counters = new Corvani.UI.Text?[targets.Length];
        for (var i = 0; i < targets.Length; i++)
        {
            var x = ((i - ((targets.Length - 1) / 2f)) * CounterSpacing) - 0.22f;
            WorldArt.Sprite(panel.Transform, sheet, icon(targets[i]), new Vector3(x, 0.02f, -0.01f), PanelOrder + 1, 0.45f);
            counters[i] = UiSheet.Label(panel.Transform, "Counter " + targets[i], "0/5", new Vector3(x + 0.55f, -0.02f, -0.02f), new Vector2(0.9f, 0.5f), 0.42f, UiSheet.Ink, PanelOrder + 2);
            // The location writes plain "n/5" texts: the counters are bold by their style rather than by a tag.
            if (counters[i] is { } counter)
            {
                counter.FontStyle = Engine.Drawing.Fonts.FontStyle.Bold;
                counter.Value = "0/5";
            }
        }
        Controller._taskPanel = panel.Transform;
        Controller._taskPanelCounters = counters;
    }
}
