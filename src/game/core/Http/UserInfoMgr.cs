namespace Plumbrix.Game;

/// <summary>Holds the account of the game's own server. Nobody logs in there: <see cref="CreditServerMgr"/> has the account.</summary>
public sealed class UserInfoMgr : TSingleton<UserInfoMgr>
{
    public bool IsLoginSuccess { get; set; }

    public User_Register_Guest.DataReceive? CurUserInfo { get; set; }

    public User_GetUserInfo.DataReceive? CurLoginInfo { get; set; }

    public bool CheckLogin() => false;

    public void UsrGusetRegister()
    {
    }

    public void UserLogin(User_Register_Guest.DataReceive? userInfo, Action<bool>? callback)
    {
    }
}
