-- Columns that may hold a rival's number take no foreign key.

CREATE TABLE ladder_rungs (
    player_id   INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    rung        INTEGER NOT NULL, -- from 1, the bottom
    opponent_id INTEGER NOT NULL,
    reward      TEXT NOT NULL,
    outcome     INTEGER NOT NULL DEFAULT 0,
    is_claimed  INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (player_id, rung)
) STRICT, WITHOUT ROWID;

CREATE TABLE prison_chests (
    player_id INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    level     INTEGER NOT NULL CHECK (level >= 0)
) STRICT;

CREATE TABLE prison_targets (
    player_id    INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    position     INTEGER NOT NULL,
    target_id    INTEGER NOT NULL,
    was_captured INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (player_id, position),
    UNIQUE (player_id, target_id)
) STRICT, WITHOUT ROWID;

-- Everybody's latest time in prison. It may be over.
CREATE TABLE captures (
    prisoner_id  INTEGER PRIMARY KEY,
    captor_id    INTEGER NOT NULL,
    captured_at  TEXT NOT NULL,
    release_at   TEXT NOT NULL,
    collected_at TEXT
) STRICT;
CREATE INDEX captures_by_captor ON captures (captor_id);

CREATE TABLE prison_fights (
    id        INTEGER PRIMARY KEY,
    player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    other_id  INTEGER NOT NULL,
    fought_at TEXT NOT NULL,
    outcome   INTEGER NOT NULL,
    kind      INTEGER NOT NULL
) STRICT;
CREATE INDEX prison_fights_by_player ON prison_fights (player_id, fought_at);

-- A rank without a row still belongs to the rival of that place.
CREATE TABLE tower_rooms (
    rank         INTEGER PRIMARY KEY,
    contender_id INTEGER NOT NULL UNIQUE
) STRICT;

-- Each player's latest fight in the ranking tower.
CREATE TABLE tower_fights (
    player_id   INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    opponent_id INTEGER NOT NULL,
    started_at  TEXT NOT NULL,
    is_open     INTEGER NOT NULL
) STRICT;

-- A tournament has no row of its own: its number tells its league and its hour.
CREATE TABLE tournament_entrants (
    tournament_id INTEGER NOT NULL,
    contender_id  INTEGER NOT NULL,
    level         INTEGER NOT NULL,
    power         INTEGER NOT NULL,
    slot          INTEGER, -- null until the bracket is drawn
    wins          INTEGER NOT NULL DEFAULT 0,
    is_out        INTEGER NOT NULL DEFAULT 0,
    is_claimed    INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (tournament_id, contender_id)
) STRICT, WITHOUT ROWID;
CREATE INDEX tournament_entrants_by_contender ON tournament_entrants (contender_id, is_claimed);
