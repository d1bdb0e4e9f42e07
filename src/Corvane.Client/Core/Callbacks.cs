/*
 * Declares delegates without a result, taking zero to two arguments.
 */
namespace Corvane.Client;

public delegate void Callback();

public delegate void Callback<in T>(T arg);

public delegate void Callback<in T1, in T2>(T1 arg1, T2 arg2);
