/*
 * Names the scenes a condition can test for; zero is none.
 */
namespace Balancy.Models;

public enum SceneName
{
    None = 0,
    Merge = 1,
    Main = 2,
}
