using Rodidu.Utils.Singleton;

namespace Rodidu.Debug.Console;

/// <summary>The developer console window; so far its output text, which keeps the last 65,536 characters.</summary>
public class RodiduDevConsole : RodiduSingleton<RodiduDevConsole>
{
    public const int MaxOutputLength = 65536;

    private string _consoleOutput = "";

    public string ConsoleOutput => _consoleOutput;

    public void DisplayConsoleMessage(string consoleOutput) =>
        _consoleOutput = consoleOutput.Length > MaxOutputLength ? consoleOutput[^MaxOutputLength..] : consoleOutput;

    public void DisplayLogMessage(string logLevel, string logMessage) =>
        DisplayConsoleMessage(_consoleOutput + "\n[" + logLevel + "]: " + logMessage);
}
