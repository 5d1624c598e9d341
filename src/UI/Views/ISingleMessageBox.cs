namespace Corvani.UI.Views;

/// <summary>A message box queued at most once at a time.</summary>
public interface ISingleMessageBox;
