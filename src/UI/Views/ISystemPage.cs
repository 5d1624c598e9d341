namespace Corvani.UI.Views;

/// <summary>A page that empties the page stack when it opens.</summary>
public interface ISystemPage;
