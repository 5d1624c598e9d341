namespace Corvani.UI.Input;

/// <summary>The UI raycast looks past a collider whose object carries a component with this marker.</summary>
public interface IThrough;
