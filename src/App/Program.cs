/*
 * Passes the arguments and console streams to AppMain.Run and exits with its code.
 */
using App.Startup;

return AppMain.Run(args, Console.Out, Console.Error);
