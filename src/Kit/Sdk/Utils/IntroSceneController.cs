using Engine.Core.Objects;

namespace NuvoKIDS;

/// <summary>A marker component of the intro scene; it has no behaviour.</summary>
public sealed class IntroSceneController : Component
{
}
