using Engine.Services.NativeGames;
using Rodidu.Events;

namespace Rodidu.Authentication.Events;

/// <summary>
/// An event carrying the platform games account's server auth code. The code is a credential: it goes to the
/// player service's sign-in and link calls only, and the text form of the event leaves it out.
/// </summary>
public abstract class AGamesAccountCredentials<T> : AGameEvent<T> where T : class
{
    protected AGamesAccountCredentials(string name, NativeLocalPlayer? localPlayer, string authCode)
    {
        Name = name;
        LocalPlayer = localPlayer;
        AuthCode = authCode;
    }

    public NativeLocalPlayer? LocalPlayer { get; }

    public string AuthCode { get; } = "";

    public override string ToString() => Name + " (auth code withheld)";
}
