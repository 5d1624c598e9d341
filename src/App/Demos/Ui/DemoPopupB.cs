/*
 * A second concrete DemoPopup type, separate from DemoPopupA, without additions.
 */
namespace App.Demos.Ui;

public sealed class DemoPopupB : DemoPopup;
