/*
 * Hands the arguments and console streams to ServerCli, whose result becomes the process exit
 * code.
 */
using SnakeGame.Server.Admin;

return await ServerCli.RunAsync(args, Console.Out, Console.Error);
