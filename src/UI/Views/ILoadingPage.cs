/*
 * Member-less marker; a page implementing it also passes tests for ISystemPage.
 */
namespace Corvani.UI.Views;

public interface ILoadingPage : ISystemPage;
