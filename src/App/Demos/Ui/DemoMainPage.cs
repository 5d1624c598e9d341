/*
 * Adds only the IMainPage interface to what DemoPage provides.
 */
using Corvani.UI.Views;

namespace App.Demos.Ui;

public sealed class DemoMainPage : DemoPage, IMainPage;
