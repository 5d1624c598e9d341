using Engine.Core;
using Engine.Core.Resources;
using Engine.Core.Startup;

namespace Content.Activities.Tasks;

/// <summary>The segment tasks' templates, registered under their resource paths.</summary>
public static class TaskTemplates
{
    public static IReadOnlyList<Template> All { get; } =
    [
        DoveTemplate.Template, KoalaTemplate.Template, FirefightTemplate.Template, GasStationTemplate.Template,
        FeedTheCatTemplate.Template, CatchTheCatTemplate.Template, FlowersTemplate.Template, SheepTemplate.Template,
    ];

    [OnEngineLoad]
    private static void Register(Runtime runtime)
    {
        foreach (var template in All)
            runtime.Resources.Register(template.Path, template);
    }
}
