namespace Corvani.UI.Lists;

/// <summary>The class of a template's component with this marker is the key under which the pool keeps it.</summary>
public interface IRecyclable;
