namespace Corvani.UI.Input;

/// <summary>Marks a component as a control that pointer input reaches.</summary>
public interface IControl;
