namespace Kurunoki.Game.Online;

/// <summary>The kind of body an <see cref="ApiHelper"/> POST carries.</summary>
public enum PostDataType
{
    None = 0,
    Text = 1,
    Form = 2,
    Json = 3,
    Binary = 4,
}
