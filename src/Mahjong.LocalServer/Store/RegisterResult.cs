/*
 * Outcome of a registration or a rename; a successful rename also reports Created.
 */
namespace Mahjong.LocalServer.Store;

public enum RegisterResult
{
    Created,
    NameTaken,
    BadName,
    BadPassword,
}
