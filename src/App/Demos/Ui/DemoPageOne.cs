/*
 * Gives DemoPage a distinct concrete type and adds no members.
 */
namespace App.Demos.Ui;

public sealed class DemoPageOne : DemoPage;
