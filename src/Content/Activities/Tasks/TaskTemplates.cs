using System.Numerics;
using Corvani;
using Engine.Core;
using Engine.Core.Resources;
using Engine.Core.Startup;
using Minigames;
using Minigames.FeedTheCat;

namespace Content.Activities.Tasks;

/// <summary>The segment tasks' templates, registered under their resource paths.</summary>
public static class TaskTemplates
{
    public static IReadOnlyList<Template> All { get; } =
    [
        DoveTemplate.Template, KoalaTemplate.Template, FirefightTemplate.Template, GasStationTemplate.Template,
        FeedTheCatTemplate.Template, CatchTheCatTemplate.Template, FlowersTemplate.Template, SheepTemplate.Template,
    ];

    /// <summary>The ground the templates are authored for (the milk bowl's heights are world heights around it).</summary>
    public const float AuthoredGroundY = -2.4f;

    /// <summary>
    /// The task of <paramref name="template"/> standing on the ground at the world point <paramref name="ground"/>,
    /// as <paramref name="segment"/>'s task, named <paramref name="name"/> (else as its template names it).
    /// </summary>
    public static BaseTask Place(Template template, LocationSegment segment, Vector3 ground, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(segment);
        var obj = template.Instantiate(segment.Transform);
        if (name is not null)
            obj.Name = name;
        obj.Transform.Position = ground;
        var task = obj.GetComponent<BaseTask>()!;
        if (task is FeedTheCatTask { _milkBowl: { } bowl })
        {
            bowl.LowestY += ground.Y - AuthoredGroundY;
            bowl.HighestY += ground.Y - AuthoredGroundY;
        }
        segment.TaskController = task;
        return task;
    }

    [OnEngineLoad]
    private static void Register(Runtime runtime)
    {
        foreach (var template in All)
            runtime.Resources.Register(template.Path, template);
    }
}
