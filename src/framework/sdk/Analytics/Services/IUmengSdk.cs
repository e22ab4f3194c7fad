/*
 * Declares the calls that start Umeng, sign a player in and report play and payments.
 */
namespace Norvex;

/// <summary>The Umeng game analytics service.</summary>
public interface IUmengSdk
{
    void Start(string appKey, string channel);

    void SignInProfile(string userId);

    void Event(string name, string? label);

    /// <summary>
    /// A bare null as second argument fits both overloads and does not compile.
    /// </summary>
    void Event(string name, IReadOnlyDictionary<string, string>? values);

    void StartLevel(string level);

    void FinishLevel(string level);

    void FailLevel(string level);

    void Pay(double cash, int source, double coin);

    void SetUserLevel(int level);
}
