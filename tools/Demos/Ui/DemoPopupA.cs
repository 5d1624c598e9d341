/*
 * Adds only a distinct type to DemoPopup, under which UiScene registers a template.
 */
namespace Demos.Ui;

public sealed class DemoPopupA : DemoPopup;
