namespace Corvani.UI.Input;

/// <summary>An enabled ancestor with this marker also receives the touches of the controls below it.</summary>
public interface IChildControlDetectable : IControl;
