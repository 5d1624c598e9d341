/*
 * Adds only a distinct type to DemoPage, which UiScene uses as key.
 */
namespace Demos.Ui;

public sealed class DemoPageOne : DemoPage;
