using Content.Sound;
using Corvani;
using Engine.Testing;

namespace Content.Tests.Sound;

/// <summary>The sound table built once into a temp cache folder, as the game builds it at first start.</summary>
public sealed class SoundTableFixture : IDisposable
{
    public SoundTableFixture()
    {
        Folder = new TempFolder("sound-table");
        Table = SoundTable.Build(Folder.Path);
    }

    public TempFolder Folder { get; }

    public SoundResources Table { get; }

    public void Dispose() => Folder.Dispose();
}
