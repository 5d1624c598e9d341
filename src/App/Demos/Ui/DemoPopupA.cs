/*
 * Gives DemoPopup a distinct concrete type and adds no members.
 */
namespace App.Demos.Ui;

public sealed class DemoPopupA : DemoPopup;
