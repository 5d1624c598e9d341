namespace Corvani.UI.Input;

/// <summary>The walk up to detecting ancestors stops at this control.</summary>
public interface IParentControlDetectionBlocker : IControl;
