/*
 * Runs a single EmptyWindow and disposes of it once Run returns.
 */
using Tamberlow.EmptyWindow;

using var window = new EmptyWindow();
window.Run();
