/*
 * Hands the arguments to CommandLine.Run and returns its exit code.
 */
using Zentor.Playtest.Command;

return CommandLine.Run(args);
