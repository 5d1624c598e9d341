namespace Engine.Motion.Skeletal;

/// <summary>A named set of attachments by slot index and attachment name.</summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = [];

    public string Name { get; } = name;

    public int Count => _attachments.Count;

    public void Add(int slot, Attachment attachment) => _attachments[(slot, attachment.Name)] = attachment;

    public Attachment? Get(int slot, string name) => _attachments.GetValueOrDefault((slot, name));
}
