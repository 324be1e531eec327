namespace Kurunoki.Game.Ads;

public enum InterAdType
{
    Houchi = 0,
    Chudan = 1,
    SceneChange = 2,
    Any = 3,
}
