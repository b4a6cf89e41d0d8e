/*
 * Declares an interface without members, so implementing it requires no methods.
 */
namespace Kurokage.Engine.Input;

public interface IInputSource
{
}
