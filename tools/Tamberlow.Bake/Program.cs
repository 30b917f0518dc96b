/*
 * Runs the bake command and returns its exit code.
 */
using System.CommandLine;
using Tamberlow.Bake;

return new RootCommand { new BakeCommand() }.Parse(args).Invoke();
