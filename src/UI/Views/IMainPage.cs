/*
 * Member-less marker that makes its page count as an ISystemPage too.
 */
namespace Corvani.UI.Views;

public interface IMainPage : ISystemPage;
