# Shared by ./play, ./playtest and ./test, which set $root to the repository's directory first.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The Debian packages for the window, its OpenGL, sound and the fonts of all languages.
game_packages="libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
    libasound2 libfontconfig1 fonts-noto-core fonts-noto-cjk"

fail() {
    echo "$*" >&2
    exit 1
}

need_dotnet() {
    command -v dotnet >/dev/null || fail "Orchavel needs the .NET 10 SDK, and there is no 'dotnet' on the PATH."
}

# need_packages NAME...: installs the missing ones on Debian and its kin, and otherwise leaves it to the user.
need_packages() {
    command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0

    # A package may be there under a newer name that provides the old one.
    installed=$(dpkg-query -W -f '${db:Status-Status} ${Package} ${Provides} \n' | grep '^installed' | tr ',' ' ')
    missing=
    for package in "$@"; do
        case $installed in *" $package "*) ;; *) missing="$missing $package" ;; esac
    done
    [ -n "$missing" ] || return 0

    echo "Installing:$missing" >&2
    as_root=
    [ "$(id -u)" = 0 ] || as_root=sudo
    { $as_root apt-get update -qq && $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends $missing; } >&2 ||
        echo "Could not install these packages; going on without them:$missing" >&2
}

# build PROJECT: builds a project into artifacts/programs, unless no source has changed since, and sets $program to its assembly.
# Commands started together build once: the others wait for the first, and then find the program built.
build() {
    need_dotnet
    output=$root/artifacts/programs/$(basename "$1")
    program=$output/Orchavel.$(basename "$1").dll
    sources=$(cd "$root" && find src tools Directory.*.props global.json -type f -exec cksum {} + | sort | cksum)
    is_built && return 0
    with_build_lock build_unless_built "$1"
}

# with_build_lock COMMAND...: runs a command that writes to artifacts, once no other command of ours does.
with_build_lock() {
    mkdir -p "$root/artifacts"
    (
        ! command -v flock >/dev/null || flock 9
        "$@"
    ) 9>"$root/artifacts/build.lock"
}

build_unless_built() {
    is_built || build_now "$1"
}

is_built() {
    [ -f "$program" ] && [ "$(cat "$output/sources" 2>/dev/null)" = "$sources" ]
}

build_now() {
    echo "Building..." >&2
    if [ "$(uname)" = Linux ] && ! command -v apt-get >/dev/null; then
        echo "Orchavel needs this system's equivalents of these Debian packages:" $game_packages >&2
    fi

    # Code compiled ahead of time starts sooner and does not stutter at first use. Where that compiler cannot be had, we do without.
    (
        cd "$root"
        ahead=true
        dotnet restore "$1" -p:PublishReadyToRun=true -v q >/dev/null || ahead=false
        dotnet publish "$1" -p:PublishReadyToRun=$ahead -o "$output" -v q >&2
    ) || fail "The build failed."
    echo "$sources" >"$output/sources"
}
