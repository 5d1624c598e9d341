using Corvani.UI.Views;

namespace Demos.Ui;

/// <summary>The demo's loading page: shown while the other views load.</summary>
public sealed class DemoLoadingPage : DemoPage, ILoadingPage;
