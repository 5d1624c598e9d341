/*
 * Combines DemoPage's slide animations with the IMainPage marker, adding no members.
 */
using Corvani.UI.Views;

namespace Demos.Ui;

public sealed class DemoMainPage : DemoPage, IMainPage;
