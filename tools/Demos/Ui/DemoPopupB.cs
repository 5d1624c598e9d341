/*
 * Adds only a distinct type to DemoPopup, so it can open over DemoPopupA.
 */
namespace Demos.Ui;

public sealed class DemoPopupB : DemoPopup;
