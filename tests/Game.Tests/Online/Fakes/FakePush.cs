using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Game.Tests.Online.Fakes;

/// <summary>A messaging SDK that gives the set token at once (none when it is null).</summary>
public sealed class FakePush(string? token) : IPushService
{
    public event Action<string>? TokenReceived;

    public event Action<string>? MessageReceived;

    public int Fetches { get; private set; }

    public void FetchToken(Action<string?> done)
    {
        Fetches++;
        if (token is not null)
        {
            TokenReceived?.Invoke(token);
        }
        done(token);
    }

    public void Deliver(string from) => MessageReceived?.Invoke(from);
}
