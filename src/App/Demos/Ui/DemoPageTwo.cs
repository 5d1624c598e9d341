/*
 * A second concrete DemoPage type, separate from DemoPageOne, without additions.
 */
namespace App.Demos.Ui;

public sealed class DemoPageTwo : DemoPage;
