/*
 * Names the possible answers to an authorisation query; the phone and desktop forms both return
 * Authorised.
 */
namespace Kurunoki.Game.Util.Device;

public enum AdvertisingIdentifierAuthorisationStatus
{
    Unknown = 0,
    NotDetermined = 1,
    Restricted = 2,
    Denied = 3,
    Authorised = 4,
}
