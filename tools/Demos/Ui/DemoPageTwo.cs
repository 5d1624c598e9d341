/*
 * Adds only a distinct type to DemoPage, so UiScene can register it separately.
 */
namespace Demos.Ui;

public sealed class DemoPageTwo : DemoPage;
